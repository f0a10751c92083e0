namespace Vantorel.Engine.Physics;

/// <summary>A trigger along the line between two local points.</summary>
public sealed class EdgeCollider : Collider
{
    public Vector2 from = new(-0.5f, 0);
    public Vector2 to = new(0.5f, 0);

    /// <summary>Half its thickness, in world units.</summary>
    public float radius;

    /// <inheritdoc cref="Collider.Offset"/>
    public Vector2 From
    {
        get => from;
        set
        {
            from = value;
            Reshaped();
        }
    }

    /// <inheritdoc cref="Collider.Offset"/>
    public Vector2 To
    {
        get => to;
        set
        {
            to = value;
            Reshaped();
        }
    }

    /// <inheritdoc cref="Collider.Offset"/>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Reshaped();
        }
    }

    internal override LocalShape Local => new(ShapeKind.Edge, offset, radius, from, to);
}
