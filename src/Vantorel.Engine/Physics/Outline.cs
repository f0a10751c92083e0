/*
 * Builds the polygon once, in the constructor, from the half-sides of both shapes, and answers two
 * questions from it. NearestToOrigin tells how far apart the shapes are, with HoldsOrigin as its
 * test for touching, and DistanceAlong tells how far the mover can travel before they meet. The
 * corners live in the caller's buffer, which needs room for MaxCorners and must not be reused
 * meanwhile.
 */
namespace Vantorel.Engine.Physics;

/// <summary>
/// All the moves that would make one shape touch another (their Minkowski difference): a convex polygon with a rounded
/// rim. It turns every question about two shapes into one about the origin.
/// </summary>
internal readonly ref struct Outline
{
    public const int MaxCorners = 8;

    private const float Slack = 0.00001f;

    // Counter-clockwise.
    private readonly ReadOnlySpan<Vector2> corners;
    private readonly float radius;

    public Outline(in Shape mover, in Shape obstacle, Span<Vector2> room)
    {
        Span<Vector2> sides = stackalloc Vector2[MaxCorners / 2];
        var count = 0;
        var corner = obstacle.Center - mover.Center;
        // Circles add no half-sides and edges only one, so two circles leave a single corner.
        foreach (var half in (ReadOnlySpan<Vector2>)[mover.HalfX, mover.HalfY, obstacle.HalfX, obstacle.HalfY])
        {
            if (half == Vector2.Zero)
                continue;

            // Turned to point up, or right if level, the sides can be sorted by angle with a cross
            // product alone.
            var upward = half.Y < 0 || (half.Y == 0 && half.X < 0) ? -half : half;
            var place = count++;
            for (; place > 0 && Cross(sides[place - 1], upward) < 0; place--)
                sides[place] = sides[place - 1];
            sides[place] = 2 * upward;
            // Taking off every upward half ends at the lowest corner, where the walk round begins.
            corner -= upward;
        }

        room[0] = corner;
        // Goes up one flank by the sorted sides and down the other by their opposites; the last
        // side back to the start is implied.
        for (var i = 1; i < 2 * count; i++)
            room[i] = room[i - 1] + (i <= count ? sides[i - 1] : -sides[i - 1 - count]);
        corners = room[..Math.Max(1, 2 * count)];
        radius = mover.Radius + obstacle.Radius;
    }

    public bool HoldsOrigin => NearestToOrigin.LengthSquared() <= Slack * Slack;

    public Vector2 NearestToOrigin
    {
        get
        {
            var nearest = corners[0];
            var isInside = true;
            for (var i = 0; i < corners.Length; i++)
            {
                var (from, side) = (corners[i], SideFrom(i));
                // The origin must lie left of every side by more than Slack. With one or two
                // corners this cannot hold, so the distance to the rim decides.
                isInside &= Cross(from, side) > Slack * side.Length();
                var point =
                    from + side * Numbers.Clamp01(Numbers.Ratio(-Vector2.Dot(from, side), side.LengthSquared()));
                if (point.LengthSquared() < nearest.LengthSquared())
                    nearest = point;
            }

            return isInside ? Vector2.Zero : nearest.MovedTowards(Vector2.Zero, radius);
        }
    }

    /// <summary>Where a ray from the origin, which lies outside, enters; infinity if it misses.</summary>
    public float DistanceAlong(Vector2 direction)
    {
        var distance = float.PositiveInfinity;
        for (var i = 0; i < corners.Length; i++)
            distance = Math.Min(distance, Math.Min(ToCorner(corners[i], direction), ToSide(i, direction)));
        return distance;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private Vector2 SideFrom(int corner) => corners[corner + 1 < corners.Length ? corner + 1 : 0] - corners[corner];

    private float ToCorner(Vector2 corner, Vector2 direction)
    {
        var (ahead, aside) = (Vector2.Dot(corner, direction), Cross(corner, direction));
        // The direction must have length 1. For corner (5, 3), direction (1, 0) and radius 5, the
        // ray enters at 5 - 4 = 1.
        return ahead > 0 && MathF.Abs(aside) <= radius
            ? ahead - MathF.Sqrt(radius * radius - aside * aside)
            : float.PositiveInfinity;
    }

    private float ToSide(int corner, Vector2 direction)
    {
        var side = SideFrom(corner);
        var approach = Cross(direction, side);
        // The ray runs along this side or out through it; a lone corner's zero side ends here too.
        if (approach >= 0)
            return float.PositiveInfinity;

        var from = corners[corner] + new Vector2(side.Y, -side.X).Normalized() * radius;
        var (distance, along) = (Cross(from, side) / approach, Cross(from, direction) / approach);
        return distance >= 0 && along is >= 0 and <= 1 ? distance : float.PositiveInfinity;
    }
}
