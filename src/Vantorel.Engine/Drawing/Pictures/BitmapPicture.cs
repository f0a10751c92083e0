using SkiaSharp;

namespace Vantorel.Engine.Drawing.Pictures;

/// <summary>A picture that arrived as pixels, such as another player's avatar.</summary>
internal sealed class BitmapPicture(SKImage image) : Picture
{
    /// <summary>A few bytes from a stranger can claim a size that would take gigabytes to unpack.</summary>
    private const int MaxSide = 4096;

    public static BitmapPicture? Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty)
            return null;

        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide } })
            return null;

        using var bitmap = SKBitmap.Decode(codec);
        if (bitmap is null)
            return null;

        var size = new Vector2(bitmap.Width, bitmap.Height);
        return new(SKImage.FromBitmap(bitmap)) { Size = size, Pivot = size / 2 };
    }

    protected internal override void Draw(SKCanvas canvas) =>
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
}
