namespace Vantorel.Engine.Drawing.Textures;

/// <summary>A rectangle of a picture that has ink.</summary>
/// <param name="Share">Where it lies, from (0, 0) at the bottom left of the ink to (1, 1).</param>
/// <param name="Solid">Every pixel of it, and every pixel that filtering reads around it, is opaque.</param>
internal readonly record struct InkPatch(Bounds Share, bool Solid);

/// <summary>
/// Where a big picture has ink, in blocks of <see cref="Cell"/> pixels: the blocks without any need not be drawn, and
/// the solid ones need no blending. Where there is no graphics card, every pixel drawn costs, and a blended one twice.
/// </summary>
internal static class InkMap
{
    public const int Cell = 32;

    /// <summary>Below this many blocks, the corners of more quads would cost more than the pixels that they spare.</summary>
    public const int MinCells = 16;

    /// <summary>A picture scattered over more patches than this is drawn whole, as setting up each one costs too.</summary>
    public const int MaxPatches = 256;

    private enum Kind : byte
    {
        Clear,
        Partial,
        Solid,
    }

    /// <summary>
    /// The patches of a picture's pixels, with <paramref name="gutter"/> pixels all round that are drawn only as
    /// filtering reaches them; null when it is too small, or its ink too scattered, to be worth cutting.
    /// </summary>
    /// <param name="pixels">Premultiplied RGBA, top row first.</param>
    public static InkPatch[]? Of(int width, int height, int gutter, ReadOnlySpan<uint> pixels)
    {
        var (inner, innerHeight) = (width - 2 * gutter, height - 2 * gutter);
        var (columns, rows) = ((inner + Cell - 1) / Cell, (innerHeight + Cell - 1) / Cell);
        if (columns * rows < MinCells)
            return null;

        var kinds = new Kind[columns * rows];
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                // One more pixel on each side, which a filtered sample at the edge of the block reads.
                var (left, top) = (gutter + column * Cell - 1, gutter + row * Cell - 1);
                var (right, bottom) = (Math.Min(width, left + Cell + 2), Math.Min(height, top + Cell + 2));
                kinds[row * columns + column] = KindOf(pixels, width, left, top, right, bottom);
            }
        }

        var patches = Patches(kinds, columns, rows, new Vector2(inner, innerHeight));
        return patches.Length <= MaxPatches ? patches : null;
    }

    private static Kind KindOf(ReadOnlySpan<uint> pixels, int width, int left, int top, int right, int bottom)
    {
        var (clear, solid) = (true, true);
        for (var y = Math.Max(0, top); y < bottom && (clear || solid); y++)
        {
            var row = pixels.Slice(y * width + Math.Max(0, left), right - Math.Max(0, left));
            clear &= !row.ContainsAnyExcept(0u);
            solid &= !row.ContainsAnyInRange(0u, 0xfeffffffu);
        }

        return clear ? Kind.Clear
            : solid ? Kind.Solid
            : Kind.Partial;
    }

    /// <summary>Runs of blocks of one kind along each row, and runs alike in the rows below joined into one rectangle.</summary>
    private static InkPatch[] Patches(Kind[] kinds, int columns, int rows, Vector2 size)
    {
        List<(int Left, int Right, int Top, int Bottom, Kind Kind)> patches = [];
        var open = new Dictionary<(int Left, int Right, Kind Kind), int>();
        var stillOpen = new Dictionary<(int Left, int Right, Kind Kind), int>();
        for (var row = 0; row < rows; row++)
        {
            stillOpen.Clear();
            for (var column = 0; column < columns; )
            {
                var kind = kinds[row * columns + column];
                var start = column;
                while (column < columns && kinds[row * columns + column] == kind)
                    column++;
                if (kind == Kind.Clear)
                    continue;

                if (open.Remove((start, column, kind), out var index))
                    patches[index] = patches[index] with { Bottom = row + 1 };
                else
                {
                    index = patches.Count;
                    patches.Add((start, column, row, row + 1, kind));
                }

                stillOpen[(start, column, kind)] = index;
            }

            (open, stillOpen) = (stillOpen, open);
        }

        // The solid ones first, since they need no blending: a picture's patches never overlap, so their order is free.
        return
        [
            .. patches
                .OrderByDescending(patch => patch.Kind)
                .Select(patch => new InkPatch(
                    new(
                        new(patch.Left * Cell / size.X, 1 - MathF.Min(patch.Bottom * Cell, size.Y) / size.Y),
                        new(MathF.Min(patch.Right * Cell, size.X) / size.X, 1 - patch.Top * Cell / size.Y)
                    ),
                    patch.Kind == Kind.Solid
                )),
        ];
    }
}
