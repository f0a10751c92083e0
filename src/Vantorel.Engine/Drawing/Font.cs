using SkiaSharp;
using Vantorel.Engine.Drawing.Pictures;

namespace Vantorel.Engine.Drawing;

/// <summary>One of the game's typefaces. Every measure is a share of the font size.</summary>
public sealed class Font : IContentText<Font>
{
    private const float Em = GlyphPicture.Em;

    /// <summary>Outlines are rounded to so many steps of the font size, so that similar texts share their glyphs.</summary>
    private const int OutlineSteps = 48;

    private readonly SKFont face;
    private readonly Dictionary<char, float> advances = [];
    private readonly Dictionary<(char, int), GlyphPicture?> glyphs = [];

    private Font(string weight)
    {
        using var file = typeof(Font).Assembly.GetManifestResourceStream($"OpenSans_SemiCondensed-{weight}.ttf");
        using var data = SKData.Create(file);
        face = new SKFont(SKTypeface.FromData(data), Em)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
        var metrics = face.Metrics;
        (Ascent, Descent, CapHeight) = (-metrics.Ascent / Em, metrics.Descent / Em, metrics.CapHeight / Em);
    }

    public static Font Body => field ??= new("SemiBold");

    public static Font Bold => field ??= new("ExtraBold");

    public static Font Heading => field ??= new("ExtraBoldItalic");

    /// <summary>From the baseline up to the top of a line, with room for accents.</summary>
    public float Ascent { get; }

    /// <summary>From the baseline down to the bottom of a line; positive.</summary>
    public float Descent { get; }

    public float CapHeight { get; }

    /// <summary>Enlarges every text in this font, for scripts that need more room.</summary>
    public float Scale { get; set; } = 1;

    public static Font FromText(string text) =>
        text switch
        {
            nameof(Body) => Body,
            nameof(Bold) => Bold,
            nameof(Heading) => Heading,
            _ => throw new FormatException($"'{text}' is no font (there are: Body, Bold, Heading)"),
        };

    /// <summary>How far the pen moves past the character.</summary>
    public float Advance(char character)
    {
        if (!advances.TryGetValue(character, out var advance))
            advances[character] = advance = face.MeasureText([face.GetGlyph(character)]) / Em;
        return advance;
    }

    /// <summary>Null for a character that leaves no mark.</summary>
    internal GlyphPicture? GlyphOf(char character, float outline)
    {
        var steps = (int)MathF.Ceiling(outline * OutlineSteps);
        if (glyphs.TryGetValue((character, steps), out var known))
            return known;

        var path = char.IsControl(character) ? null : face.GetGlyphPath(face.GetGlyph(character));
        return glyphs[(character, steps)] = path is { IsEmpty: false } ? new(path, steps * Em / OutlineSteps) : null;
    }
}
