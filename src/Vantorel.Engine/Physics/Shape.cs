using System.Runtime.CompilerServices;

namespace Vantorel.Engine.Physics;

/// <summary>
/// A parallelogram with a rounded rim, in world space. That one form is a point, a circle, a segment or a box,
/// depending on which of its parts are zero.
/// </summary>
internal readonly record struct Shape(
    Vector2 Center,
    float Radius = 0,
    Vector2 HalfX = default,
    Vector2 HalfY = default
)
{
    public Bounds Bounds
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var reach = Vector2.Abs(HalfX) + Vector2.Abs(HalfY) + new Vector2(Radius);
            return new(Center - reach, Center + reach);
        }
    }

    public bool IsRound => HalfX == Vector2.Zero && HalfY == Vector2.Zero;

    public static Shape Box(Vector2 center, Vector2 size, float degrees) =>
        new(center, 0, new Vector2(size.X / 2, 0).Rotated(degrees), new Vector2(0, size.Y / 2).Rotated(degrees));

    /// <summary>Two circles are told apart at once: most of the pairs that a step tests are bullets and round targets.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Touches(in Shape other) =>
        IsRound && other.IsRound
            ? Vector2.Distance(Center, other.Center) <= Radius + other.Radius
            : OutlinesTouch(other);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool OutlinesTouch(in Shape other) =>
        new Outline(this, other, stackalloc Vector2[Outline.MaxCorners]).HoldsOrigin;

    /// <summary>How far this shape travels until it touches the other: 0 if it does already, infinity if it never will.</summary>
    public float TravelTo(in Shape other, Vector2 direction)
    {
        var outline = new Outline(this, other, stackalloc Vector2[Outline.MaxCorners]);
        return outline.HoldsOrigin ? 0 : outline.DistanceAlong(direction);
    }

    /// <summary>The point itself if it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 point) =>
        point + new Outline(new(point), this, stackalloc Vector2[Outline.MaxCorners]).NearestToOrigin;
}
