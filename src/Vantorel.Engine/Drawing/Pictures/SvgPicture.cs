using SkiaSharp;
using Svg.Skia;

namespace Vantorel.Engine.Drawing.Pictures;

/// <summary>A drawing, or one of its groups. The markup is interpreted when it is first drawn.</summary>
internal sealed class SvgPicture(Func<string> markup) : Picture
{
    private readonly Lazy<SKSvg> recorded = new(() => SKSvg.CreateFromSvg(markup()));

    public string? Group { get; init; }

    public SvgPicture Rewritten(Func<string, string> rewrite) =>
        new(() => rewrite(markup()))
        {
            Size = Size,
            Pivot = Pivot,
            Slice = Slice,
            Group = Group,
        };

    protected internal override void Draw(SKCanvas canvas)
    {
        if (recorded.Value.Picture is { } picture)
            canvas.DrawPicture(picture);
    }
}
