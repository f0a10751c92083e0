/*
 * Holds four edge distances as one value, reads them from comma-separated text and takes them off
 * a rectangle.
 */
using System.Globalization;

namespace Vantorel.Engine.UI.Layouts;

/// <summary>Distances inward from four edges. Content writes <c>20</c>, <c>[sides, ends]</c> or <c>[left, top, right, bottom]</c>.</summary>
public record struct Insets : IContentText<Insets>, IListedAsText
{
    public float left;
    public float top;
    public float right;
    public float bottom;

    public Insets(float left, float top, float right, float bottom) =>
        (this.left, this.top, this.right, this.bottom) = (left, top, right, bottom);

    /// <summary>The width and height that they take away.</summary>
    public readonly Vector2 Total => new(left + right, top + bottom);

    /// <summary>
    /// With y up, bottom moves Min and top moves Max. Nothing is clamped, so insets larger than the
    /// area leave Max below Min.
    /// </summary>
    public readonly Bounds Shrink(Bounds area) =>
        new(area.Min + new Vector2(left, bottom), area.Max - new Vector2(right, top));

    /// <summary>
    /// Brackets must already be gone, since float.Parse rejects them. The text 10,20 gives 10 at
    /// left and right and 20 at top and bottom; three numbers throw.
    /// </summary>
    public static Insets FromText(string text) =>
        Array.ConvertAll(text.Split(','), part => float.Parse(part, CultureInfo.InvariantCulture)) switch
        {
            [var all] => new(all, all, all, all),
            [var sides, var ends] => new(sides, ends, sides, ends),
            [var left, var top, var right, var bottom] => new(left, top, right, bottom),
            _ => throw new FormatException("expected one number, [sides, ends] or [left, top, right, bottom]"),
        };
}
