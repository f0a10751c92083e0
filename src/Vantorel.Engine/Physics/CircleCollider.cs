namespace Vantorel.Engine.Physics;

/// <summary>A round trigger. Under an uneven scale it stays round and follows the larger factor.</summary>
public sealed class CircleCollider : Collider
{
    public float radius = 0.5f;

    internal override Shape Shape
    {
        get
        {
            ref readonly var pose = ref Object.LocalToWorld;
            var stretch = float.MaxNative(pose.X.LengthSquared(), pose.Y.LengthSquared());
            return new(Vector2.Transform(offset, pose), radius * MathF.Sqrt(stretch));
        }
    }
}
