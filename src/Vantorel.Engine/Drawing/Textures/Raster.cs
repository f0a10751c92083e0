using System.Runtime.InteropServices;
using Vantorel.Engine.Drawing.Pictures;

namespace Vantorel.Engine.Drawing.Textures;

/// <summary>
/// The pixels of a picture, cut down to where it has ink. The outermost pixels are repeated once all around, so that
/// filtering never reaches a neighbour in the atlas and tiles meet without a seam.
/// </summary>
/// <param name="Ink">The share of the picture that is kept, from (0, 0) at its bottom left to (1, 1).</param>
/// <param name="Pixels">Premultiplied RGBA, top row first: the first <c>Width × Height</c> of them, and maybe room after.</param>
internal sealed record Raster(int Width, int Height, uint[] Pixels, Bounds Ink)
{
    public const int Gutter = 1;

    /// <summary>Where a big picture has ink, and where it is solid; null for a small one.</summary>
    public InkPatch[]? Patches { get; } = InkMap.Of(Width, Height, Gutter, Pixels.AsSpan(0, Width * Height));

    /// <summary>Where a round or pointed picture has ink, in the coordinates of <see cref="Ink"/>; null for others.</summary>
    public (Vector2[] Corners, float Share)? Outline { get; } =
        InkOutline.Of(Width, Height, Gutter, Pixels.AsSpan(0, Width * Height), Ink);

    /// <summary>The pixels themselves, without the room that may follow them.</summary>
    public ReadOnlySpan<uint> Texels => Pixels.AsSpan(0, Width * Height);

    /// <summary>
    /// How many pixels across and up a picture is rasterised at a density: two densities that give the same give the
    /// same pixels.
    /// </summary>
    public static (int Width, int Height) SizeAt(Picture picture, float density) =>
        (
            Math.Max(1, Numbers.RoundToInt(picture.Size.X * density)),
            Math.Max(1, Numbers.RoundToInt(picture.Size.Y * density))
        );

    /// <summary>Null for a picture with nothing in it.</summary>
    public static Raster? Of(Picture picture, float density)
    {
        // Drawn straight into the array that is kept, with room for the gutter all round, and then cut to its ink in
        // place: a big picture costs no other copy of its pixels.
        var (width, height) = SizeAt(picture, density);
        var stride = width + 2 * Gutter;
        var pixels = GC.AllocateUninitializedArray<uint>(stride * (height + 2 * Gutter));
        var drawn = pixels.AsSpan(Gutter * stride + Gutter);
        picture.Render(drawn, width, height, stride);

        var (left, top, right, bottom) = (width, height, 0, 0);
        for (var y = 0; y < height; y++)
        {
            var row = drawn.Slice(y * stride, width);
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

        // A row moves to the start of the array, never past where it was drawn nor onto a row still to be moved, since
        // the rows that are kept are no wider than those drawn.
        var (outerWidth, outerHeight) = (right - left + 2 * Gutter, bottom - top + 2 * Gutter);
        for (var y = Gutter; y < outerHeight - Gutter; y++)
        {
            var to = pixels.AsSpan(y * outerWidth, outerWidth);
            drawn.Slice((top + y - Gutter) * stride + left, right - left).CopyTo(to[Gutter..]);
            to[..Gutter].Fill(to[Gutter]);
            to[^Gutter..].Fill(to[^(Gutter + 1)]);
        }

        var kept = pixels.AsSpan(0, outerWidth * outerHeight);
        for (var y = 0; y < Gutter; y++)
        {
            kept.Slice(Gutter * outerWidth, outerWidth).CopyTo(kept.Slice(y * outerWidth));
            kept.Slice((outerHeight - Gutter - 1) * outerWidth, outerWidth)
                .CopyTo(kept.Slice((outerHeight - 1 - y) * outerWidth));
        }

        var size = new Vector2(width, height);
        var ink = new Bounds(new Vector2(left, height - bottom) / size, new Vector2(right, height - top) / size);
        return new(outerWidth, outerHeight, pixels, ink);
    }
}
