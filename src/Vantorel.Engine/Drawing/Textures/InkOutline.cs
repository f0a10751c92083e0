namespace Vantorel.Engine.Drawing.Textures;

/// <summary>
/// A convex polygon of at most eight corners around a picture's ink: its rectangle with the corners cut off along the
/// diagonals. A round or pointed picture drawn as its rectangle blends a fifth to a half of its pixels for nothing.
/// </summary>
internal static class InkOutline
{
    /// <summary>Below this share of the rectangle spared, the outline is not kept.</summary>
    public const float MinSpared = 0.1f;

    /// <summary>
    /// The outline of a raster's ink, in the coordinates of <paramref name="ink"/>, and the share of the ink's rectangle
    /// that it covers; null when it spares too little. It takes in every pixel with ink and every pixel that a filtered
    /// read of one of them reaches.
    /// </summary>
    /// <param name="pixels">Premultiplied RGBA, top row first, with <paramref name="gutter"/> pixels all round.</param>
    public static (Vector2[] Corners, float Share)? Of(
        int width,
        int height,
        int gutter,
        ReadOnlySpan<uint> pixels,
        Bounds ink
    )
    {
        var (inner, innerHeight) = (width - 2 * gutter, height - 2 * gutter);
        var (minSum, maxSum, minDifference, maxDifference) = (int.MaxValue, int.MinValue, int.MaxValue, int.MinValue);
        for (var row = 0; row < innerHeight; row++)
        {
            var line = pixels.Slice((row + gutter) * width + gutter, inner);
            if (line.IndexOfAnyExcept(0u) is not (>= 0 and var first))
                continue;
            var last = line.LastIndexOfAnyExcept(0u);

            // The pixel's square from the bottom left, grown by the pixel that filtering reads around it.
            var bottom = innerHeight - 1 - row;
            minSum = Math.Min(minSum, first + bottom - 2);
            maxSum = Math.Max(maxSum, last + bottom + 4);
            minDifference = Math.Min(minDifference, first - bottom - 3);
            maxDifference = Math.Max(maxDifference, last - bottom + 3);
        }

        if (minSum == int.MaxValue)
            return null;

        Span<Vector2> corners = stackalloc Vector2[16];
        Span<Vector2> other = stackalloc Vector2[16];
        ReadOnlySpan<Vector2> box = [new(0, 0), new(inner, 0), new(inner, innerHeight), new(0, innerHeight)];
        box.CopyTo(corners);
        var count = Keep(corners[..4], other, new(1, 1), minSum);
        count = Keep(other[..count], corners, new(-1, -1), -maxSum);
        count = Keep(corners[..count], other, new(1, -1), minDifference);
        count = Keep(other[..count], corners, new(-1, 1), -maxDifference);

        var share = AreaOf(corners[..count]) / (inner * innerHeight);
        if (count < 3 || share > 1 - MinSpared)
            return null;

        var size = new Vector2(inner, innerHeight);
        var outline = new Vector2[count];
        for (var i = 0; i < count; i++)
            outline[i] = ink.Min + corners[i] / size * ink.Size;
        return (outline, share);
    }

    /// <summary>Cuts a convex polygon to where <c>dot(normal, point) ≥ limit</c>, and gives its corners left.</summary>
    private static int Keep(ReadOnlySpan<Vector2> from, Span<Vector2> to, Vector2 normal, float limit)
    {
        var count = 0;
        for (var i = 0; i < from.Length; i++)
        {
            var (corner, next) = (from[i], from[(i + 1) % from.Length]);
            var (depth, nextDepth) = (Vector2.Dot(normal, corner) - limit, Vector2.Dot(normal, next) - limit);
            if (depth >= 0)
                to[count++] = corner;
            if (depth * nextDepth < 0)
                to[count++] = Vector2.Lerp(corner, next, depth / (depth - nextDepth));
        }

        return count;
    }

    private static float AreaOf(ReadOnlySpan<Vector2> corners)
    {
        var twice = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var (corner, next) = (corners[i], corners[(i + 1) % corners.Length]);
            twice += corner.X * next.Y - next.X * corner.Y;
        }

        return MathF.Abs(twice) / 2;
    }
}
