using System.Runtime.CompilerServices;

namespace Vantorel.Engine.Physics;

internal enum ShapeKind : byte
{
    Circle,
    Box,
    Edge,
}

/// <summary>
/// A collider's area about its object, as its fields give it: for a box, <paramref name="A"/> is its size; for an edge,
/// <paramref name="A"/> and <paramref name="B"/> are its ends.
/// </summary>
internal readonly record struct LocalShape(
    ShapeKind Kind,
    Vector2 Offset,
    float Radius,
    Vector2 A = default,
    Vector2 B = default
)
{
    /// <summary>The area in the world, for an object whose world pose is the one given.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Shape At(in Matrix3x2 pose)
    {
        switch (Kind)
        {
            case ShapeKind.Circle:
                var (center, radius) = CircleAt(pose);
                return new(center, radius);
            case ShapeKind.Box:
                return new(Vector2.Transform(Offset, pose), 0, pose.X * (A.X / 2), pose.Y * (A.Y / 2));
            default:
                var (start, end) = (Vector2.Transform(A + Offset, pose), Vector2.Transform(B + Offset, pose));
                return new((start + end) / 2, Radius, (end - start) / 2);
        }
    }

    /// <summary>For a circle: its centre and radius in the world. Under an uneven scale it stays round and follows the larger factor.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public (Vector2 Center, float Radius) CircleAt(in Matrix3x2 pose)
    {
        var stretch = float.MaxNative(pose.X.LengthSquared(), pose.Y.LengthSquared());
        return (Vector2.Transform(Offset, pose), stretch == 1 ? Radius : Radius * MathF.Sqrt(stretch));
    }
}
