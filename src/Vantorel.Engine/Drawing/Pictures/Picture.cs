using SkiaSharp;

namespace Vantorel.Engine.Drawing.Pictures;

/// <summary>Something that can be turned into pixels at any size, on any thread.</summary>
internal abstract class Picture
{
    /// <summary>In design pixels.</summary>
    public Vector2 Size { get; init; }

    /// <summary>In design pixels from the bottom-left corner.</summary>
    public Vector2 Pivot { get; init; }

    public Borders Slice { get; init; }

    /// <summary>The picture stretched to so many pixels: premultiplied RGBA, top row first.</summary>
    public SKBitmap Render(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / Size.X, height / Size.Y);
        Draw(canvas);
        return bitmap;
    }

    public byte[] ToPng(int width, int height)
    {
        using var bitmap = Render(width, height);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }

    /// <summary>Draws in design pixels from the top-left corner.</summary>
    protected internal abstract void Draw(SKCanvas canvas);
}

internal sealed class SolidPicture : Picture
{
    public SolidPicture() => (Size, Pivot) = (new(4), new(2));

    protected internal override void Draw(SKCanvas canvas) => canvas.Clear(SKColors.White);
}
