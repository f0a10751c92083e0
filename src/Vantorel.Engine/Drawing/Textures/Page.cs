/*
 * Hands out room on a texture of fixed size: a block goes on the first shelf that fits it closely,
 * else on a new one below the rest. Room once taken is never given back.
 */
namespace Vantorel.Engine.Drawing.Textures;

/// <summary>One texture, filled shelf by shelf.</summary>
internal sealed class Page(uint texture, int width, int height)
{
    private readonly List<(int Top, int Height, int Used)> shelves = [];
    private int usedHeight;

    public uint Texture => texture;

    public Vector2 Size => new(width, height);

    public List<Region> Regions { get; } = [];

    public long LastDrawnFrame { get; set; }

    /// <summary>Takes room for a block, and gives its top-left corner.</summary>
    public (int X, int Y)? Reserve(int blockWidth, int blockHeight)
    {
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            // A block 20 high takes shelves of 20 to 34, so low blocks don't fill tall shelves.
            var wastesLittle = shelf.Height <= blockHeight * 3 / 2 + 4;
            if (blockHeight > shelf.Height || !wastesLittle || shelf.Used + blockWidth > width)
                continue;
            shelves[i] = shelf with { Used = shelf.Used + blockWidth };
            return (shelf.Used, shelf.Top);
        }

        if (usedHeight + blockHeight > height || blockWidth > width)
            return null;

        var top = usedHeight;
        // An eighth to spare lets slightly taller blocks join later: 40 opens a shelf of 45.
        usedHeight = Math.Min(height, top + blockHeight * 9 / 8);
        shelves.Add((top, usedHeight - top, blockWidth));
        return (0, top);
    }
}
