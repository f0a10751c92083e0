namespace Vantorel.Engine.Drawing;

/// <summary>Cuts convex polygons to size, so that a mask needs no change of state on the graphics card.</summary>
internal static class Clipper
{
    /// <summary>Each of the eight cuts can add a corner.</summary>
    public const int ExtraCorners = 8;

    /// <summary>Keeps what lies within a world rectangle and shows a given share of the sprite. Gives the corners left.</summary>
    public static int Cut(Span<Corner> corners, int count, Bounds world, Bounds uv)
    {
        Span<Corner> other = stackalloc Corner[corners.Length];
        var (min, max) = (Join(world.Min, uv.Min), Join(world.Max, uv.Max));
        for (var axis = 0; axis < 4; axis++)
        {
            count = CutAlong(corners[..count], other, axis, min[axis], side: 1);
            count = CutAlong(other[..count], corners, axis, max[axis], side: -1);
        }

        return count;
    }

    private static int CutAlong(ReadOnlySpan<Corner> from, Span<Corner> to, int axis, float limit, float side)
    {
        var count = 0;
        for (var i = 0; i < from.Length && count < to.Length - 1; i++)
        {
            ref readonly var corner = ref from[i];
            ref readonly var next = ref from[i + 1 < from.Length ? i + 1 : 0];
            var depth = (Join(corner.Position, corner.Uv)[axis] - limit) * side;
            var nextDepth = (Join(next.Position, next.Uv)[axis] - limit) * side;
            if (depth >= 0)
                to[count++] = corner;
            if (depth * nextDepth < 0)
                to[count++] = Corner.Lerp(corner, next, depth / (depth - nextDepth));
        }

        return count;
    }

    private static Vector4 Join(Vector2 position, Vector2 uv) => new(position, uv.X, uv.Y);
}
