/*
 * Lays children out side by side. Measuring the height and placing the children both start with
 * ShareWidth, which settles the final widths in the inherited Lengths, because a child's height
 * can depend on its width.
 */
namespace Vantorel.Engine.UI.Layouts;

/// <summary>Lines its children up from left to right. A child with no height and no anchor is as high as the row.</summary>
public sealed class Row : LineLayout
{
    private protected override float WidthOf(List<Rect> items)
    {
        var width = Gaps(items.Count, spacing);
        foreach (var item in items)
            width += item.WantedWidth;
        return width;
    }

    private protected override float HeightOf(List<Rect> items, float width)
    {
        ShareWidth(items, width);
        var height = 0f;
        for (var i = 0; i < items.Count; i++)
            height = MathF.Max(height, items[i].WantedHeightAt(Lengths[i]));
        return height;
    }

    private protected override void Arrange(List<Rect> items, Bounds area)
    {
        var point = align.ToPoint();
        // ShareWidth fills Lengths, so it must run before the loop. The room it returns shifts the
        // start, by half of it when point.X is 0.5.
        var x = area.Min.X + ShareWidth(items, area.Size.X) * point.X;
        for (var i = 0; i < items.Count; i++)
        {
            var height = items[i].Spans(Axis.Y) ? area.Size.Y : items[i].WantedHeightAt(Lengths[i]);
            var corner = new Vector2(x, area.Min.Y + (area.Size.Y - height) * point.Y);
            items[i].Occupy(new(corner, corner + new Vector2(Lengths[i], height)));
            x += Lengths[i] + spacing;
        }
    }

    /// <summary>
    /// Growing children enter as 0 and get their part in Share. In 300 with spacing 8, two
    /// content-sized children wanting 200 each are 108 short and end at 146.
    /// </summary>
    private float ShareWidth(List<Rect> items, float width)
    {
        Lengths.Clear();
        foreach (var item in items)
            Lengths.Add(item.grow > 0 ? 0 : item.WantedWidth);
        return Share(items, Axis.X, width);
    }
}
