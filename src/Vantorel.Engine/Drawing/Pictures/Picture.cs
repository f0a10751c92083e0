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
        Fill(canvas, width, height);
        return bitmap;
    }

    /// <summary>
    /// The picture stretched to so many pixels, drawn into <paramref name="pixels"/> with its rows
    /// <paramref name="stride"/> pixels apart: premultiplied RGBA, top row first. No other room is taken for them.
    /// </summary>
    public unsafe void Render(Span<uint> pixels, int width, int height, int stride)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, (height - 1) * stride + width);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        fixed (uint* first = pixels)
        {
            using var surface = SKSurface.Create(info, (nint)first, stride * sizeof(uint));
            Fill(surface.Canvas, width, height);
        }
    }

    private void Fill(SKCanvas canvas, int width, int height)
    {
        canvas.Clear();
        canvas.Scale(width / Size.X, height / Size.Y);
        Draw(canvas);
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
