namespace Vantorel.Engine.Physics;

/// <summary>A trigger along the line between two local points.</summary>
public sealed class EdgeCollider : Collider
{
    public Vector2 from = new(-0.5f, 0);
    public Vector2 to = new(0.5f, 0);

    /// <summary>Half its thickness, in world units.</summary>
    public float radius;

    internal override Shape ShapeAt(in Matrix3x2 pose)
    {
        var (start, end) = (Vector2.Transform(from + offset, pose), Vector2.Transform(to + offset, pose));
        return new((start + end) / 2, radius, (end - start) / 2);
    }
}
