/*
 * Represents a colour and converts it from and to text. FromText splits off an optional alpha,
 * then tries TryParseHex and after it the Palette. Channels are not clamped when a colour is made;
 * ToHex clamps them as it writes.
 */
using System.Globalization;

namespace Vantorel.Engine.Maths;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1) : IContentText<Color>
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Tints channel by channel, alpha included, so White changes nothing.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color from, Color to, float t) =>
        new(
            Numbers.Lerp(from.R, to.R, t),
            Numbers.Lerp(from.G, to.G, t),
            Numbers.Lerp(from.B, to.B, t),
            Numbers.Lerp(from.A, to.A, t)
        );

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits])
            return false;
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            return false;

        // Appends a full alpha, so 112233 becomes 112233ff and the same shifts serve both lengths.
        if (digits.Length == 6)
            bits = (bits << 8) | 0xff;
        color = new(Channel(bits >> 24), Channel(bits >> 16), Channel(bits >> 8), Channel(bits));
        return true;

        static float Channel(uint bits) => (bits & 0xff) / 255f;
    }

    /// <summary>Reads a hex colour or a name from the palette, optionally followed by an alpha.</summary>
    public static Color FromText(string text)
    {
        // The name holds no space, so the recursion ends after one step. The alpha replaces one
        // given in hex: "#ff000080 1" is opaque.
        if (text.Split(' ') is [var name, var alpha])
            return FromText(name).WithAlpha(float.Parse(alpha, CultureInfo.InvariantCulture));
        return TryParseHex(text, out var color) || Palette.TryGet(text, out color)
            ? color
            : throw new FormatException($"'{text}' is neither #rrggbb nor a colour of the palette");
    }

    /// <summary>The colour as "#rrggbbaa".</summary>
    public string ToHex() => $"#{ToByte(R):x2}{ToByte(G):x2}{ToByte(B):x2}{ToByte(A):x2}";

    /// <summary>
    /// The cast cuts off the fraction, so adding a half rounds to nearest: 0.5 gives 128, written
    /// as 80.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Numbers.Clamp01(channel) * 255 + 0.5f);
}
