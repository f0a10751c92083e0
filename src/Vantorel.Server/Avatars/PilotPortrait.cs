/*
 * Paints a square portrait from four colours and two shape numbers and returns it as PNG bytes.
 * Draw takes those choices from the given random source, while Anonymous fixes them. ToPng asks
 * ColourAt for each pixel, and ColourAt lays shapes over one another by the distances that Box and
 * Stroke measure, so the order of its calls decides what covers what.
 */
namespace Vantorel.Server.Avatars;

/// <summary>A helmeted pilot, painted from a few choices so that every rival has a face of their own.</summary>
internal sealed record PilotPortrait(
    Vector3 Backdrop,
    Vector3 Shell,
    Vector3 Trim,
    Vector3 Visor,
    int Helmet,
    int Crest
)
{
    private const int Side = 128;
    private const int Helmets = 3;
    private const int Crests = 4;
    private const float OutlineWidth = 2.5f;

    private static readonly Vector3 Ink = Rgb(0x0B1026);
    private static readonly int[] Backdrops = [0x2447B8, 0x6A2FC0, 0x0F8A96, 0xB8305E, 0xC4621B, 0x2E8A48, 0x3B4A7A];
    private static readonly int[] Shells = [0xF1F5FF, 0xC3CEE6, 0x566283, 0xF25C5C, 0x4E9BF5, 0xF7C548, 0x56C98B];
    private static readonly int[] Accents = [0x3FE3FF, 0xFFB830, 0xFF5C9E, 0x8CF56A, 0xB48CFF, 0xFF7A45];

    public static PilotPortrait Anonymous { get; } =
        new(Rgb(0x2B3A6B), Rgb(0xC3CEE6), Rgb(0x7C8DB8), Rgb(0x6FB7E8), Helmet: 0, Crest: 0);

    public static PilotPortrait Draw(Random random) =>
        new(
            Pick(Backdrops, random),
            Pick(Shells, random),
            Pick(Accents, random),
            Pick(Accents, random),
            random.Next(Helmets),
            random.Next(Crests)
        );

    public byte[] ToPng()
    {
        var pixels = new byte[Side * Side * 3];
        for (var i = 0; i < Side * Side; i++)
        {
            // Samples the middle of the pixel: column 0 gives x = -63.5 and column 127 gives 63.5,
            // so the picture is symmetric about x = 0.
            var colour = ColourAt(new Vector2(i % Side + 0.5f - Side / 2f, i / Side + 0.5f));
            // Lighting can lift a channel above 1, which the clamp brings back to 255 at most
            // before the cast.
            for (var channel = 0; channel < 3; channel++)
                pixels[i * 3 + channel] = (byte)(Math.Clamp(colour[channel], 0, 1) * 255);
        }

        return Png.Encode(pixels, Side);
    }

    /// <summary>Paints the shapes back to front at one point; x runs from the middle, y down from the top.</summary>
    private Vector3 ColourAt(Vector2 point)
    {
        var mirrored = point with { X = MathF.Abs(point.X) };
        var colour = Backdrop * (1.25f - Vector2.Distance(point, new(0, 56)) / 95);
        var light = 1.12f - point.Y / 420 - point.X / 330;

        // Blends over one pixel at the edge: a distance of -0.5 or less paints fully, 0.25 mixes
        // in a quarter, and 0.5 or more leaves the colour alone.
        void Fill(float distance, Vector3 paint) =>
            colour = Vector3.Lerp(colour, paint, Math.Clamp(0.5f - distance, 0, 1));
        void Outlined(float distance, Vector3 paint)
        {
            // Ink fills the shape grown by the outline's width, and the paint then covers all but
            // that rim.
            Fill(distance - OutlineWidth, Ink);
            Fill(distance, paint * light);
        }

        Outlined(Box(point, new(0, 134), new(52, 28), 24), Shell * 0.8f);
        Fill(Box(mirrored, new(33, 124), new(4, 13), 2), Trim * light);
        Outlined(Box(point, new(0, 103), new(22, 9), 7), Trim * 0.8f);
        if (Crest == 2)
            Outlined(Stroke(mirrored, new(36, 52), new(45, 20)) - 4, Trim);
        Outlined(Box(mirrored, new(38, 64), new(7, 13), 6), Trim);

        var shell = Box(point, new(0, 61), new(36, 39), Helmet == 1 ? 24 : 34);
        Outlined(shell, Shell);
        if (Crest == 1)
            Outlined(Box(point, new(0, 29), new(5, 13), 4), Trim);
        // The larger of two distances is the overlap of their shapes, which keeps the stripes on
        // the shell; the smaller, as in the visor of helmet 1, joins them.
        if (Crest == 3)
            Fill(MathF.Max(shell, Box(mirrored, new(9, 30), new(4, 20), 0)), Trim * light);

        var visor = Helmet switch
        {
            0 => Box(point, new(0, 62), new(28, 17), 16),
            1 => MathF.Min(Box(point, new(0, 58), new(28, 10), 7), Box(point, new(0, 68), new(8, 12), 5)),
            _ => Stroke(mirrored, new(0, 67), new(18, 58)) - 11,
        };
        Outlined(visor, Visor * (1.25f - (point.Y - 46) / 48));
        Fill(MathF.Max(visor + 2, Stroke(point, new(-20, 58), new(-13, 53)) - 2), Vector3.One);
        Fill(MathF.Min(Box(point, new(0, 90), new(1.3f, 4), 1), Box(mirrored, new(7, 89), new(1.3f, 3), 1)), Ink);
        return colour;
    }

    /// <summary>The distance from a rounded box, negative inside it.</summary>
    private static float Box(Vector2 point, Vector2 centre, Vector2 halfSize, float radius)
    {
        // With a half size of (28, 17) and radius 16, a point 30 to the right of the centre gives
        // (18, -1), and 18 - 16 leaves it 2 outside.
        var beyond = Vector2.Abs(point - centre) - halfSize + new Vector2(radius);
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0) - radius;
    }

    private static float Stroke(Vector2 point, Vector2 from, Vector2 to)
    {
        // The clamp measures points beyond either end from that end, which rounds the stroke. The
        // ends must differ, or this divides by zero; callers subtract half the thickness.
        var along = Math.Clamp(Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to), 0, 1);
        return Vector2.Distance(point, Vector2.Lerp(from, to, along));
    }

    private static Vector3 Pick(int[] colours, Random random) => Rgb(colours[random.Next(colours.Length)]);

    private static Vector3 Rgb(int hex) => new Vector3(hex >> 16, (hex >> 8) & 0xFF, hex & 0xFF) / 255;
}
