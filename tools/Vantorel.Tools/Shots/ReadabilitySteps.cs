using SkiaSharp;
using Vantorel.Match.Scenery;
using Vantorel.Tools.Playing;
using Vantorel.Tools.Scripts;

namespace Vantorel.Tools.Shots;

/// <summary>
/// Proves that enemy bullets are the easiest thing to see in a busy field. A player dodges by glancing: whatever colours
/// a backdrop or an effect has, a bullet must stand out from what lies around it more than a ship, a shot, a pickup or
/// an explosion does, even to an eye that sees no colour; and each one, not only most of them, must show a body that is
/// plainly not the backdrop, wide enough to be caught at a glance.
/// </summary>
public static class ReadabilitySteps
{
    /// <summary>What the field holds, by the layer it is drawn in.</summary>
    private static readonly SortingLayer[] Kinds =
    [
        SortingLayer.EnemyBullets,
        SortingLayer.Enemies,
        SortingLayer.Pickups,
        SortingLayer.PlayerBullets,
        SortingLayer.Player,
        SortingLayer.Effects,
    ];

    private static readonly string[] BulletFamilies = ["Bullets/Enemy", "Bullets/Boss", "Bullets/Roster"];

    private static readonly string[] Extras =
    [
        "Pickups/Drops/PowerUp",
        "Pickups/Drops/SuperPower",
        "Pickups/Drops/Gem",
        "Effects/Explosions/Small",
        "Effects/Explosions/Medium",
        "Effects/Explosions/Plasma",
    ];

    /// <summary>How long the scattered things play before the picture: explosions past their first flash, as they mostly look.</summary>
    private const float SettleSeconds = 0.3f;

    /// <summary>How far from its middle, in units, a single bullet is looked for: its glow and nothing of its neighbours.</summary>
    private const float BulletReach = 0.35f;

    /// <summary>Where a bullet changes what lies behind it by this contrast or more, it plainly shows.</summary>
    private const double PlainContrast = 1.5;

    /// <summary>
    /// How wide, in design pixels, the part of a bullet that plainly shows must be at its narrowest: a sliver thinner
    /// than this is lost in a busy field, however bright its core.
    /// </summary>
    private const float NarrowestBody = 12;

    /// <summary>The width, in pixels, of the ring around a thing that it is compared with.</summary>
    private const int RingWidth = 4;

    /// <summary>
    /// Puts the running match on this backdrop, scatters every enemy bullet, some pickups and explosions over it, and
    /// measures in grey how well each kind of thing stands out. Saves the grey picture, writes the figures, and fails
    /// unless enemy bullets stand out most.
    /// </summary>
    [ScriptStep]
    public static void Readability(Script script, string file, string backdrop)
    {
        // Each backdrop gets the same field: what an earlier measurement staged goes first.
        var staged = script.Note<Staged>();
        foreach (var copy in staged.Copies.Where(copy => !copy.IsDestroyed))
            copy.DestroyNow();
        staged.Copies.Clear();
        staged.Bullets.Clear();
        foreach (var runner in Scenes.FindAll<ParalaxRunner>())
            runner.Object.Active = false;
        staged.Copies.Add(Assets.Load<SceneObject>(backdrop).Copy());
        Scatter(staged);
        script.Run.Wait(SettleSeconds);

        var whole = Grey(script.Run.Viewer.Capture());
        Save(whole, Path.Combine(script.ShotFolder, Path.ChangeExtension(file, "png")));

        var found = Kinds.Select(kind => (Kind: kind, Contrast: Measure(script, whole, kind))).ToList();
        if (found.Where(kind => kind.Contrast is null).Select(kind => kind.Kind).ToList() is [_, ..] missing)
            throw new ScriptFailure(
                $"the field on {backdrop} is not busy enough: it shows no {string.Join(", no ", missing)}"
            );
        var standing = found.Select(kind => (kind.Kind, Contrast: kind.Contrast!.Value)).ToList();
        var widths = staged
            .Bullets.Select(bullet => (bullet.Name, Width: PlainWidth(script, whole, bullet.Copy)))
            .ToList();
        var thin = widths.Where(bullet => bullet.Width < NarrowestBody).ToList();
        var narrowest = widths.MinBy(bullet => bullet.Width);
        var figures =
            $"{Path.GetFileName(backdrop)}: "
            + string.Join(", ", standing.Select(measured => $"{measured.Kind} {measured.Contrast:0.00}"))
            + $", narrowest bullet {narrowest.Name} {narrowest.Width:0} px";
        var report = Path.Combine(script.ShotFolder, "readability.txt");
        if (staged.Measured++ == 0)
            File.Delete(report);
        File.AppendAllLines(report, [figures]);

        var bullets = standing.Find(kind => kind.Kind == SortingLayer.EnemyBullets).Contrast;
        if (
            standing.Where(other => other.Kind != SortingLayer.EnemyBullets && other.Contrast >= bullets) is var louder
            && louder.Any()
        )
            throw new ScriptFailure(
                $"on {backdrop} enemy bullets ({bullets:0.00}) do not stand out most: "
                    + string.Join(", ", louder.Select(measured => $"{measured.Kind} {measured.Contrast:0.00}"))
            );

        if (thin.Count > 0)
            throw new ScriptFailure(
                $"on {backdrop} these enemy bullets show less than {NarrowestBody} pixels across: "
                    + string.Join(", ", thin.Select(bullet => $"{bullet.Name} {bullet.Width:0}"))
            );
    }

    /// <summary>Every enemy bullet in rows over the upper field, and pickups and explosions below them.</summary>
    private static void Scatter(Staged staged)
    {
        var copies = staged.Copies;
        var half = Camera.Main.HalfSize;
        var bullets = BulletFamilies
            .SelectMany(Assets.Library.ListLoadable)
            .Select(path => (Name: path, Template: Assets.Library.Load(path) as SceneObject))
            .Where(found =>
                found.Template is { } template
                && template.GetAll<SpriteRenderer>().Any(shown => shown.sortingLayer == SortingLayer.EnemyBullets)
            )
            .ToList();
        const int columns = 8;
        foreach (var (index, (name, template)) in bullets.Index())
        {
            var column = index % columns + 0.5f + (index / columns % 2) * 0.5f;
            var place = new Vector2(
                -half.X + 2 * half.X * column / (columns + 0.5f),
                half.Y * (0.8f - 0.12f * (index / columns))
            );
            var copy = SilenceCopy(template!, place);
            copies.Add(copy);
            staged.Bullets.Add((name, copy));
        }

        foreach (var (index, path) in Extras.Index())
            copies.Add(
                SilenceCopy(
                    Assets.Load<SceneObject>(path),
                    new Vector2(-half.X + 2 * half.X * (index + 0.5f) / Extras.Length, -half.Y * 0.1f * (index % 2))
                )
            );
    }

    /// <summary>A copy that holds still where it is put, so that the picture shows it there.</summary>
    private static SceneObject SilenceCopy(SceneObject template, Vector2 place)
    {
        var copy = template.Copy(place);
        foreach (var body in copy.GetAll<Body>())
            body.Enabled = false;
        return copy;
    }

    private sealed class Staged
    {
        public List<SceneObject> Copies { get; } = [];

        /// <summary>The staged enemy bullets, each by the name of its template.</summary>
        public List<(string Name, SceneObject Copy)> Bullets { get; } = [];

        /// <summary>How many backdrops this script has measured; the first starts the figures afresh.</summary>
        public int Measured { get; set; }
    }

    /// <summary>
    /// The median, over the kind's separate shapes on the screen, of the contrast between each shape and a ring of
    /// <see cref="RingWidth"/> pixels around it: (lighter + 0.05) / (darker + 0.05) of their mean relative luminances,
    /// the ratio designers use for text on a background. A shape is where the picture changes when the kind is hidden.
    /// Null when the kind shows nothing.
    /// </summary>
    private static double? Measure(Script script, float[,] whole, SortingLayer kind)
    {
        var hidden = Scenes
            .FindAll<Renderer>()
            .Where(renderer => renderer.Enabled && LayerOf(renderer) == kind)
            .ToList();
        foreach (var renderer in hidden)
            renderer.Enabled = false;
        using var without = script.Run.Viewer.Capture();
        foreach (var renderer in hidden)
            renderer.Enabled = true;

        var rest = Luminances(without);
        var (width, height) = (whole.GetLength(0), whole.GetLength(1));
        var mask = new bool[width, height];
        for (var x = 0; x < width; x++)
        for (var y = 0; y < height; y++)
            mask[x, y] = Math.Abs(whole[x, y] - rest[x, y]) > 0.01f;

        var contrasts = Shapes(mask)
            .Where(shape => shape.Count >= 9)
            .Select(shape => Contrast(whole, mask, shape))
            .Order()
            .ToList();
        return contrasts.Count == 0 ? null : contrasts[contrasts.Count / 2];
    }

    /// <summary>
    /// The narrowest extent, in design pixels, of the part of one staged bullet that changes the picture by
    /// <see cref="PlainContrast"/> or more, near where it was put.
    /// </summary>
    private static float PlainWidth(Script script, float[,] whole, SceneObject bullet)
    {
        var hidden = bullet.GetAllInChildren<Renderer>().Where(renderer => renderer.Enabled).ToList();
        foreach (var renderer in hidden)
            renderer.Enabled = false;
        using var without = script.Run.Viewer.Capture();
        foreach (var renderer in hidden)
            renderer.Enabled = true;

        var rest = Luminances(without);
        var (width, height) = (whole.GetLength(0), whole.GetLength(1));
        // The picture is counted from its top-left corner, the screen from its bottom-left.
        var scale = width / Screen.Width;
        var centre = Camera.Main.WorldToScreen(bullet.Position) * scale;
        var reach = BulletReach * Screen.PixelsPerUnit * scale;
        var (left, right) = ((int)Math.Max(0, centre.X - reach), (int)Math.Min(width, centre.X + reach));
        var (top, bottom) = (
            (int)Math.Max(0, height - centre.Y - reach),
            (int)Math.Min(height, height - centre.Y + reach)
        );

        var (minX, minY, maxX, maxY) = (int.MaxValue, int.MaxValue, -1, -1);
        for (var x = left; x < right; x++)
        for (var y = top; y < bottom; y++)
        {
            var (shown, behind) = (whole[x, y], rest[x, y]);
            if ((Math.Max(shown, behind) + 0.05) / (Math.Min(shown, behind) + 0.05) < PlainContrast)
                continue;
            (minX, minY) = (Math.Min(minX, x), Math.Min(minY, y));
            (maxX, maxY) = (Math.Max(maxX, x), Math.Max(maxY, y));
        }

        return maxX < 0 ? 0 : (Math.Min(maxX - minX, maxY - minY) + 1) / scale;
    }

    /// <summary>The renderer's own layer, or else the one it inherits from the nearest renderer above it.</summary>
    private static SortingLayer LayerOf(Renderer renderer)
    {
        if (renderer.sortingLayer != SortingLayer.Inherit)
            return renderer.sortingLayer;
        for (var above = renderer.Object.Parent; above is not null; above = above.Parent)
            if (above.GetAll<Renderer>().FirstOrDefault(set => set.sortingLayer != SortingLayer.Inherit) is { } set)
                return set.sortingLayer;
        return SortingLayer.Default;
    }

    private static double Contrast(float[,] picture, bool[,] mask, List<(int X, int Y)> shape)
    {
        var (width, height) = (picture.GetLength(0), picture.GetLength(1));
        var inShape = new HashSet<(int, int)>(shape);
        var ring = new HashSet<(int, int)>();
        foreach (var (x, y) in shape)
            for (var dx = -RingWidth; dx <= RingWidth; dx++)
            for (var dy = -RingWidth; dy <= RingWidth; dy++)
            {
                var (rx, ry) = (x + dx, y + dy);
                if (rx >= 0 && ry >= 0 && rx < width && ry < height && !mask[rx, ry] && !inShape.Contains((rx, ry)))
                    ring.Add((rx, ry));
            }

        var inside = shape.Average(point => picture[point.X, point.Y]);
        var around = ring.Count == 0 ? inside : ring.Average(point => picture[point.Item1, point.Item2]);
        return (Math.Max(inside, around) + 0.05) / (Math.Min(inside, around) + 0.05);
    }

    /// <summary>The 8-connected groups of set pixels.</summary>
    private static IEnumerable<List<(int X, int Y)>> Shapes(bool[,] mask)
    {
        var (width, height) = (mask.GetLength(0), mask.GetLength(1));
        var seen = new bool[width, height];
        for (var x = 0; x < width; x++)
        for (var y = 0; y < height; y++)
        {
            if (!mask[x, y] || seen[x, y])
                continue;
            var shape = new List<(int X, int Y)>();
            var open = new Stack<(int X, int Y)>([(x, y)]);
            seen[x, y] = true;
            while (open.TryPop(out var point))
            {
                shape.Add(point);
                for (var dx = -1; dx <= 1; dx++)
                for (var dy = -1; dy <= 1; dy++)
                {
                    var (nx, ny) = (point.X + dx, point.Y + dy);
                    if (nx >= 0 && ny >= 0 && nx < width && ny < height && mask[nx, ny] && !seen[nx, ny])
                    {
                        seen[nx, ny] = true;
                        open.Push((nx, ny));
                    }
                }
            }
            yield return shape;
        }
    }

    /// <summary>Relative luminance of each pixel, from 0 for black to 1 for white, as the eye weighs the colours.</summary>
    private static float[,] Luminances(SKBitmap picture)
    {
        var grey = new float[picture.Width, picture.Height];
        for (var x = 0; x < picture.Width; x++)
        for (var y = 0; y < picture.Height; y++)
        {
            var colour = picture.GetPixel(x, y);
            grey[x, y] = 0.2126f * Linear(colour.Red) + 0.7152f * Linear(colour.Green) + 0.0722f * Linear(colour.Blue);
        }
        return grey;
    }

    private static float Linear(byte channel)
    {
        var value = channel / 255f;
        return value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);
    }

    private static float[,] Grey(SKBitmap picture)
    {
        using (picture)
            return Luminances(picture);
    }

    private static void Save(float[,] grey, string file)
    {
        using var bitmap = new SKBitmap(grey.GetLength(0), grey.GetLength(1), SKColorType.Gray8, SKAlphaType.Opaque);
        for (var x = 0; x < bitmap.Width; x++)
        for (var y = 0; y < bitmap.Height; y++)
        {
            var value = grey[x, y];
            var encoded = value <= 0.0031308f ? value * 12.92f : 1.055f * MathF.Pow(value, 1 / 2.4f) - 0.055f;
            var level = (byte)Math.Clamp(MathF.Round(encoded * 255), 0, 255);
            bitmap.SetPixel(x, y, new SKColor(level, level, level));
        }
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, png.AsSpan());
    }
}
