/*
 * Turns an SVG's text into one sprite for the whole drawing, whose parts are sprites for its
 * top-level groups with ids. Import reads the viewBox, pivots and slices at once, through
 * NumbersOf, while the pictures get callbacks that capture the text for later. Malformed XML, bad
 * numbers and repeated ids end in a FormatException.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Vantorel.Engine.Drawing.Pictures;

/// <summary>Reads a drawing's size, pivots and groups, and leaves the shapes for when they are first drawn.</summary>
internal sealed class SvgImporter : IContentImporter
{
    public IReadOnlyList<string> Extensions => [".svg"];

    public ImportedFile Import(string text)
    {
        var root = Parse(text);
        if (NumbersOf(root, "viewBox", count: 4) is not [var left, var top, > 0 and var width, > 0 and var height])
            throw new FormatException("a drawing needs a viewBox with a width and a height");

        var size = new Vector2(width, height);
        // A viewBox that starts below zero puts the pivot at the drawing's own origin: "-10 -20 40
        // 60" gives (10, 40). Otherwise it is the centre.
        var filePivot = left < 0 || top < 0 ? FromCorner(0, 0) : size / 2;
        var fileSlice = SliceOf(root) ?? default;

        // Shared by the pictures' keys, so the text is hashed at most once.
        var file = new Lazy<string>(() => SvgPicture.HashOf(text));
        var parts = new OrderedDictionary<string, Asset>();
        // Groups without an id, or nested in another group, get no sprite of their own.
        foreach (var group in root.Elements().Where(element => element.Name.LocalName == "g"))
        {
            if (group.Attribute("id")?.Value is { } id && !parts.TryAdd(id, new PlainSprite(PictureOf(group, id))))
                throw new FormatException($"two groups have the id '{id}'");
        }

        return new(new PlainSprite(PictureOf(root, null), [.. parts.Values.Cast<Sprite>()]), parts);

        // SVG's y runs down, a pivot's runs up from the bottom edge.
        Vector2 FromCorner(float x, float y) => new(x - left, top + height - y);

        // A group keeps the whole drawing's size, and the file's pivot and slice unless it has its
        // own.
        SvgPicture PictureOf(XElement element, string? id) =>
            new(() => SvgMarkup.Extract(text, size, id), () => $"{file.Value}-{id}")
            {
                Size = size,
                Pivot = NumbersOf(element, "data-pivot", count: 2) is [var x, var y] ? FromCorner(x, y) : filePivot,
                Slice = SliceOf(element) ?? fileSlice,
                Group = id,
            };
    }

    private static XElement Parse(string text)
    {
        try
        {
            return XElement.Parse(text);
        }
        catch (XmlException mistake)
        {
            throw new FormatException(mistake.Message);
        }
    }

    private static Borders? SliceOf(XElement element) =>
        NumbersOf(element, "data-slice", count: 4) is [var left, var top, var right, var bottom]
            ? new(left, top, right, bottom)
            : null;

    private static float[]? NumbersOf(XElement element, string attribute, int count)
    {
        // A missing attribute gives null, so callers can fall back; a wrong count throws.
        if (
            element.Attribute(attribute)?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            is not { } words
        )
            return null;
        return words.Length == count
            ? Array.ConvertAll(words, word => float.Parse(word, CultureInfo.InvariantCulture))
            : throw new FormatException($"{attribute} takes {count} numbers");
    }
}
