using System.Globalization;

namespace Vantorel.Engine.Particles;

/// <summary>The numbers that a particle draws one of. Content writes "2..5", or one number for no choice.</summary>
public readonly record struct Interval(float From, float To) : IContentText<Interval>
{
    public float Max => MathF.Max(From, To);

    public static implicit operator Interval(float only) => new(only, only);

    public static Interval FromText(string text)
    {
        var ends = text.Split("..", 2);
        return new(
            float.Parse(ends[0], CultureInfo.InvariantCulture),
            float.Parse(ends[^1], CultureInfo.InvariantCulture)
        );
    }

    public float At(float share) => From + (To - From) * share;
}
