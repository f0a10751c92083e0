namespace Vantorel.Engine.Drawing;

/// <summary>A change of scale and place that keeps things upright and in proportion.</summary>
internal readonly record struct Projection(float Scale, Vector2 Offset)
{
    /// <summary>Lays one rectangle over the other, centre on centre and at the same height.</summary>
    public static Projection Between(Bounds from, Bounds to)
    {
        var scale = Numbers.Ratio(to.Size.Y, from.Size.Y);
        return new(scale, to.Center - from.Center * scale);
    }

    public Vector2 Apply(Vector2 point) => point * Scale + Offset;

    public Bounds Apply(Bounds bounds) => new(Apply(bounds.Min), Apply(bounds.Max));

    public Projection Then(Projection outer) => new(Scale * outer.Scale, outer.Apply(Offset));
}
