using SkiaSharp;

namespace Vantorel.Engine.Drawing.Pictures;

/// <summary>One character in white, with its pivot where the pen stands on the baseline.</summary>
internal sealed class GlyphPicture : Picture
{
    /// <summary>The font size at which glyphs are measured.</summary>
    public const float Em = 32;

    private const float Margin = 2;

    private readonly SKPath path;
    private readonly float outline;

    /// <param name="outline">How far the shape is thickened on every side, in the path's own units.</param>
    public GlyphPicture(SKPath path, float outline)
    {
        (this.path, this.outline) = (path, outline);
        var frame = SKRect.Inflate(path.Bounds, outline + Margin, outline + Margin);
        Size = new(frame.Width, frame.Height);
        Pivot = new(-frame.Left, frame.Bottom);
    }

    protected internal override void Draw(SKCanvas canvas)
    {
        using var paint = new SKPaint();
        paint.Color = SKColors.White;
        paint.IsAntialias = true;
        canvas.Translate(Pivot.X, Size.Y - Pivot.Y);
        canvas.DrawPath(path, paint);
        if (outline <= 0)
            return;

        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.StrokeWidth = 2 * outline;
        canvas.DrawPath(path, paint);
    }
}
