namespace Vantorel.Engine.Physics;

/// <summary>A round trigger. Under an uneven scale it stays round and follows the larger factor.</summary>
public sealed class CircleCollider : Collider
{
    public float radius = 0.5f;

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

    internal override LocalShape Local => new(ShapeKind.Circle, offset, radius);
}
