using Vantorel.Engine.Drawing.Pictures;

namespace Vantorel.Engine.Drawing;

/// <summary>The edges that a nine-slice image keeps unstretched, in design pixels.</summary>
public readonly record struct Borders(float Left, float Top, float Right, float Bottom);

/// <summary>A picture with a size and a pivot. It gets pixels only when something draws it.</summary>
public abstract class Sprite : Asset
{
    /// <summary>A plain square, for whatever is only a colour.</summary>
    public static Sprite White { get; } = new PlainSprite(new SolidPicture());

    /// <summary>In design pixels. A part of a drawing has the size of the whole.</summary>
    public Vector2 Size => Picture.Size;

    /// <summary>In design pixels from the bottom-left corner.</summary>
    public Vector2 Pivot => Picture.Pivot;

    /// <summary>What it covers around its pivot, in world units.</summary>
    public Bounds Bounds => new(-Pivot / Screen.PixelsPerUnit, (Size - Pivot) / Screen.PixelsPerUnit);

    public Borders Slice => Picture.Slice;

    /// <summary>The top-level groups of a drawing, back to front.</summary>
    public abstract IReadOnlyList<Sprite> Parts { get; }

    /// <summary>The id of the group that this is; empty for a whole drawing.</summary>
    public string PartName => (Picture as SvgPicture)?.Group ?? "";

    internal abstract Picture Picture { get; }

    /// <summary>Reads a PNG or JPEG, a pixel to the design pixel. Null when the bytes are no such picture.</summary>
    public static Sprite? FromPng(ReadOnlySpan<byte> bytes) =>
        BitmapPicture.Decode(bytes) is { } picture ? new PlainSprite(picture) : null;

    public byte[] ToPng() => ToPng((int)MathF.Ceiling(Size.X), (int)MathF.Ceiling(Size.Y));

    /// <summary>The picture stretched to so many pixels.</summary>
    public byte[] ToPng(int width, int height) => Picture.ToPng(width, height);
}

internal sealed class PlainSprite(Picture picture, IReadOnlyList<Sprite>? parts = null) : Sprite
{
    public override IReadOnlyList<Sprite> Parts => parts ?? [];

    internal override Picture Picture => picture;
}
