using System.Text.RegularExpressions;
using SkiaSharp;
using Vantorel.Engine.Drawing.Pictures;

namespace Vantorel.Engine.Drawing;

/// <summary>A drawing in other colours, parts and all: a skin, or the same enemy on a harder difficulty.</summary>
public sealed partial class Recolor : Sprite
{
    public required Sprite of;

    /// <summary>Colours of the drawing and what replaces each. The adjustments below apply to all the others.</summary>
    public Dictionary<Color, Color> colors = [];

    /// <summary>Degrees around the colour wheel.</summary>
    public float hue;
    public float saturation = 1;
    public float brightness = 1;

    public override IReadOnlyList<Sprite> Parts =>
        field ??= [.. of.Parts.Select(part => new PlainSprite(Repaint(part)) { AssetPath = part.AssetPath })];

    internal override Picture Picture => field ??= Repaint(of);

    /// <summary>A hex colour, but not a reference to an id that happens to read like one.</summary>
    [GeneratedRegex("""(?<!url\(|href=")#([0-9a-fA-F]{6}|[0-9a-fA-F]{3})\b""")]
    private static partial Regex HexColor { get; }

    private Picture Repaint(Sprite sprite) =>
        sprite.Picture is SvgPicture drawing
            ? drawing.Rewritten(svg => HexColor.Replace(svg, match => Replace(SKColor.Parse(match.Value))))
            : sprite.Picture;

    private string Replace(SKColor original)
    {
        if (!colors.TryGetValue(ToColor(original), out var replacement))
        {
            original.ToHsv(out var h, out var s, out var v);
            replacement = ToColor(
                SKColor.FromHsv(
                    Numbers.Repeat(h + hue, 360),
                    MathF.Min(s * saturation, 100),
                    MathF.Min(v * brightness, 100)
                )
            );
        }

        return replacement.ToHex()[..^2];
    }

    private static Color ToColor(SKColor color) => new(color.Red / 255f, color.Green / 255f, color.Blue / 255f);
}
