namespace Vantorel.Engine.Physics;

/// <summary>A round trigger. Under an uneven scale it stays round and follows the larger factor.</summary>
public sealed class CircleCollider : Collider
{
    public float radius = 0.5f;

    internal override Shape ShapeAt(in Matrix3x2 pose)
    {
        var stretch = float.MaxNative(pose.X.LengthSquared(), pose.Y.LengthSquared());
        return new(Vector2.Transform(offset, pose), stretch == 1 ? radius : radius * MathF.Sqrt(stretch));
    }
}
