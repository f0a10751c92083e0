using System.Runtime.InteropServices;
using Vantorel.Engine.Drawing.Pictures;

namespace Vantorel.Engine.Drawing.Textures;

/// <summary>
/// The pixels of a picture, cut down to where it has ink. The outermost pixels are repeated once all around, so that
/// filtering never reaches a neighbour in the atlas and tiles meet without a seam.
/// </summary>
/// <param name="Ink">The share of the picture that is kept, from (0, 0) at its bottom left to (1, 1).</param>
internal sealed record Raster(int Width, int Height, uint[] Pixels, Bounds Ink)
{
    public const int Gutter = 1;

    /// <summary>Where a big picture has ink, and where it is solid; null for a small one.</summary>
    public InkPatch[]? Patches { get; } = InkMap.Of(Width, Height, Gutter, Pixels);

    /// <summary>Where a round or pointed picture has ink, in the coordinates of <see cref="Ink"/>; null for others.</summary>
    public (Vector2[] Corners, float Share)? Outline { get; } = InkOutline.Of(Width, Height, Gutter, Pixels, Ink);

    /// <summary>Null for a picture with nothing in it.</summary>
    public static Raster? Of(Picture picture, float density)
    {
        var width = Math.Max(1, Numbers.RoundToInt(picture.Size.X * density));
        var height = Math.Max(1, Numbers.RoundToInt(picture.Size.Y * density));
        using var bitmap = picture.Render(width, height);
        var source = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());

        var (left, top, right, bottom) = (width, height, 0, 0);
        for (var y = 0; y < height; y++)
        {
            var row = source.Slice(y * width, width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var first))
                continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }

        if (right == 0)
            return null;

        // One clear pixel stays around the ink, which keeps the edges of a turned sprite smooth.
        (left, top) = (Math.Max(0, left - 1), Math.Max(0, top - 1));
        (right, bottom) = (Math.Min(width, right + 1), Math.Min(height, bottom + 1));

        var (outerWidth, outerHeight) = (right - left + 2 * Gutter, bottom - top + 2 * Gutter);
        var pixels = GC.AllocateUninitializedArray<uint>(outerWidth * outerHeight);
        for (var y = 0; y < outerHeight; y++)
        {
            var from = source.Slice(Math.Clamp(top + y - Gutter, top, bottom - 1) * width + left, right - left);
            var to = pixels.AsSpan(y * outerWidth, outerWidth);
            from.CopyTo(to[Gutter..]);
            (to[0], to[^1]) = (from[0], from[^1]);
        }

        var size = new Vector2(width, height);
        var ink = new Bounds(new Vector2(left, height - bottom) / size, new Vector2(right, height - top) / size);
        return new(outerWidth, outerHeight, pixels, ink);
    }
}
