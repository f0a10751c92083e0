namespace Vantorel.Engine.Physics;

/// <summary>A rectangular trigger, centred on its offset.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 size = Vector2.One;

    internal override Shape ShapeAt(in Matrix3x2 pose) =>
        new(Vector2.Transform(offset, pose), 0, pose.X * (size.X / 2), pose.Y * (size.Y / 2));
}
