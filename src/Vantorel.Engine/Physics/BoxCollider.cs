namespace Vantorel.Engine.Physics;

/// <summary>A rectangular trigger, centred on its offset.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 size = Vector2.One;

    /// <inheritdoc cref="Collider.Offset"/>
    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            Reshaped();
        }
    }

    internal override LocalShape Local => new(ShapeKind.Box, offset, 0, size);
}
