namespace Vantorel.Engine.Drawing;

public enum Blend
{
    Normal,

    /// <summary>Adds light, as a flame or a glow does.</summary>
    Additive,
}

/// <summary>How a picture is put on screen. None of it breaks a batch.</summary>
/// <param name="Color">Multiplies the picture.</param>
/// <param name="Grey">From 0 to 1, how much of its colour is drained.</param>
/// <param name="Flash">From 0 to 1, how far it is washed towards white.</param>
public readonly record struct Paint(
    Color Color,
    Blend Blend = Blend.Normal,
    float Grey = 0,
    float Flash = 0,
    Shine Shine = default
)
{
    internal bool HasEffects => Grey > 0 || Flash > 0 || Shine != default;
}

/// <summary>A slanted band of light. The default is none.</summary>
public readonly record struct Shine(Vector2 Gradient, float Offset)
{
    /// <summary>A distance from the band, in half-widths, at which none of it shows.</summary>
    internal const float Outside = 2;

    private static readonly Vector2 direction = Vector2.UnitX.Rotated(-25);

    /// <summary>The band on its way across a world rectangle: not yet on it at 0, and past it at 1.</summary>
    public static Shine Across(Bounds area, float progress, float width = 0.5f)
    {
        var reach = (Vector2.Dot(Vector2.Abs(direction), area.Size) + width) / 2;
        var middle = Vector2.Dot(direction, area.Center) + Numbers.Lerp(-reach, reach, progress);
        return new(direction * 2 / width, -middle * 2 / width - Outside);
    }

    internal float DistanceAt(Vector2 point) => Outside + Offset + Vector2.Dot(Gradient, point);
}
