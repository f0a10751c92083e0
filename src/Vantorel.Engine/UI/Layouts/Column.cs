/*
 * Measures and places children as a vertical stack. The column is as wide as its widest child and
 * as high as the children plus gaps. Arrange fills the inherited Lengths with heights, lets Share
 * adjust them, then walks down from the top.
 */
namespace Vantorel.Engine.UI.Layouts;

/// <summary>Stacks its children from the top down. A child with no width and no anchor is as wide as the column.</summary>
public sealed class Column : LineLayout
{
    public Column() => align = Alignment.Top;

    private protected override float WidthOf(List<Rect> items)
    {
        var width = 0f;
        foreach (var item in items)
            width = MathF.Max(width, item.WantedWidth);
        return width;
    }

    private protected override float HeightOf(List<Rect> items, float width)
    {
        var height = Gaps(items.Count, spacing);
        foreach (var item in items)
            height += item.WantedHeightAt(WidthFor(item, width));
        return height;
    }

    private protected override void Arrange(List<Rect> items, Bounds area)
    {
        Lengths.Clear();
        foreach (var item in items)
            Lengths.Add(item.grow > 0 ? 0 : item.WantedHeightAt(WidthFor(item, area.Size.X)));

        var point = align.ToPoint();
        // Share must run before the loop, because it rewrites Lengths to the final heights. With
        // 40 left over and point.Y at 0.5, the stack starts 20 below the top edge.
        var top = area.Max.Y - Share(items, Axis.Y, area.Size.Y) * (1 - point.Y);
        for (var i = 0; i < items.Count; i++)
        {
            var width = WidthFor(items[i], area.Size.X);
            var left = area.Min.X + (area.Size.X - width) * point.X;
            items[i].Occupy(new(new(left, top - Lengths[i]), new(left + width, top)));
            top -= Lengths[i] + spacing;
        }
    }

    /// <summary>
    /// Content width is capped at the room but a set size is not: in 300, content wanting 400 gets
    /// 300, while a size.X of 400 stays 400.
    /// </summary>
    private static float WidthFor(Rect item, float room) =>
        item.Spans(Axis.X) ? room
        : item.size.X > 0 ? item.size.X
        : MathF.Min(room, item.WantedWidth);
}
