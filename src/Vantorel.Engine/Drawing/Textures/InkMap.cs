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
    /// filtering reaches them; null when it is too small, or its ink too scattered, to be worth cutting. A patch that is
    /// not solid is cut to the pixels that have ink or that a filtered read of one of them reaches.
    /// </summary>
    /// <param name="pixels">Premultiplied RGBA, top row first.</param>
    public static InkPatch[]? Of(int width, int height, int gutter, ReadOnlySpan<uint> pixels)
    {
        var (inner, innerHeight) = (width - 2 * gutter, height - 2 * gutter);
        var (columns, rows) = ((inner + Cell - 1) / Cell, (innerHeight + Cell - 1) / Cell);
        if (columns * rows < MinCells)
            return null;

        var cells = new Block[columns * rows];
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var cell = new Box(
                    column * Cell,
                    row * Cell,
                    Math.Min(inner, (column + 1) * Cell),
                    Math.Min(innerHeight, (row + 1) * Cell)
                );
                cells[row * columns + column] = BlockOf(pixels, width, height, gutter, cell);
            }
        }

        var patches = Patches(cells, columns, rows, new Vector2(inner, innerHeight));
        return patches.Length <= MaxPatches ? patches : null;
    }

    /// <summary>A rectangle of pixels of the picture within its gutter, from its top left, the far sides excluded.</summary>
    private readonly record struct Box(int Left, int Top, int Right, int Bottom)
    {
        public Box Union(Box other) =>
            new(
                Math.Min(Left, other.Left),
                Math.Min(Top, other.Top),
                Math.Max(Right, other.Right),
                Math.Max(Bottom, other.Bottom)
            );
    }

    /// <param name="Ink">Where it has to be drawn: all of a solid block, the ink of a partial one.</param>
    private readonly record struct Block(Kind Kind, Box Ink);

    private static Block BlockOf(ReadOnlySpan<uint> pixels, int width, int height, int gutter, Box cell)
    {
        // One more pixel on each side, which a filtered sample at the edge of the block reads.
        var (left, right) = (gutter + cell.Left - 1, Math.Min(width, gutter + cell.Right + 1));
        var (top, bottom) = (gutter + cell.Top - 1, Math.Min(height, gutter + cell.Bottom + 1));
        var (solid, first, last, firstRow, lastRow) = (true, int.MaxValue, int.MinValue, int.MaxValue, int.MinValue);
        for (var y = Math.Max(0, top); y < bottom; y++)
        {
            var line = pixels.Slice(y * width + Math.Max(0, left), right - Math.Max(0, left));
            solid &= !line.ContainsAnyInRange(0u, 0xfeffffffu);
            if (line.IndexOfAnyExcept(0u) is not (>= 0 and var inked))
                continue;
            first = Math.Min(first, inked);
            last = Math.Max(last, line.LastIndexOfAnyExcept(0u));
            (firstRow, lastRow) = (Math.Min(firstRow, y), y);
        }

        if (lastRow < 0)
            return new(Kind.Clear, default);
        if (solid)
            return new(Kind.Solid, cell);

        // Ink at (x, y) is read by a filtered sample within a pixel of it, and the block's own pixels are drawn alone.
        var origin = Math.Max(0, left) - gutter;
        return new(
            Kind.Partial,
            new(
                Math.Max(cell.Left, origin + first - 1),
                Math.Max(cell.Top, firstRow - gutter - 1),
                Math.Min(cell.Right, origin + last + 2),
                Math.Min(cell.Bottom, lastRow - gutter + 2)
            )
        );
    }

    /// <summary>
    /// Runs of blocks of one kind along each row, and runs alike in the rows below joined into one rectangle, which for
    /// partial blocks spans only their ink.
    /// </summary>
    private static InkPatch[] Patches(Block[] cells, int columns, int rows, Vector2 size)
    {
        List<(Box Ink, Kind Kind)> patches = [];
        var open = new Dictionary<(int Left, int Right, Kind Kind), int>();
        var stillOpen = new Dictionary<(int Left, int Right, Kind Kind), int>();
        for (var row = 0; row < rows; row++)
        {
            stillOpen.Clear();
            for (var column = 0; column < columns; )
            {
                var (kind, ink) = cells[row * columns + column];
                var start = column;
                while (++column < columns && cells[row * columns + column].Kind == kind)
                    ink = ink.Union(cells[row * columns + column].Ink);
                if (kind == Kind.Clear)
                    continue;

                if (open.Remove((start, column, kind), out var index))
                    patches[index] = (patches[index].Ink.Union(ink), kind);
                else
                {
                    index = patches.Count;
                    patches.Add((ink, kind));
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
                        new(patch.Ink.Left / size.X, 1 - patch.Ink.Bottom / size.Y),
                        new(patch.Ink.Right / size.X, 1 - patch.Ink.Top / size.Y)
                    ),
                    patch.Kind == Kind.Solid
                )),
        ];
    }
}
