namespace Vantorel.Engine.Physics;

/// <summary>A trigger along the line between two local points.</summary>
public sealed class EdgeCollider : Collider
{
    public Vector2 from = new(-0.5f, 0);
    public Vector2 to = new(0.5f, 0);

    /// <summary>Half its thickness, in world units.</summary>
    public float radius;

    internal override Shape Shape
    {
        get
        {
            var (start, end) = (Object.ToWorld(from + offset), Object.ToWorld(to + offset));
            return new((start + end) / 2, radius, (end - start) / 2);
        }
    }
}
