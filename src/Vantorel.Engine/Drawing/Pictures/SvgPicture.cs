using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Vantorel.Engine.Drawing.Pictures;

/// <summary>A drawing, or one of its groups. The markup is interpreted when it is first drawn.</summary>
/// <param name="identity">What tells it apart without its markup being made, if anything does.</param>
internal sealed class SvgPicture(Func<string> markup, Func<string>? identity = null) : Picture
{
    private readonly Lazy<SKSvg> recorded = new(() => SKSvg.CreateFromSvg(markup()));

    public string? Group { get; init; }

    /// <summary>Tells this drawing apart from any other, and changes with its markup.</summary>
    public string Identity => field ??= identity?.Invoke() ?? HashOf(markup());

    public static string HashOf(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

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
