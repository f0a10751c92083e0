namespace Vantorel.Engine.UI.Layouts;

/// <summary>Places the active children of its object in their order. Of their rectangles, only the sizes count.</summary>
public abstract class LayoutGroup : Component, IMeasurable
{
    private readonly List<Rect> items = [];

    public Insets padding;

    /// <summary>Where the children gather when they leave room over.</summary>
    public Alignment align = Alignment.Center;

    public float PreferredWidth => padding.Total.X + WidthOf(CollectItems());

    public float PreferredHeightAt(float width) => padding.Total.Y + HeightOf(CollectItems(), width - padding.Total.X);

    internal void Arrange(Bounds area) => Arrange(CollectItems(), padding.Shrink(area));

    private protected static float Gaps(int count, float spacing) => Math.Max(0, count - 1) * spacing;

    private protected abstract float WidthOf(List<Rect> items);

    private protected abstract float HeightOf(List<Rect> items, float width);

    private protected abstract void Arrange(List<Rect> items, Bounds area);

    private List<Rect> CollectItems()
    {
        items.Clear();
        for (var child = Object.FirstChild; child is not null; child = child.NextSibling)
        {
            if (child.Active && child.GetOrAdd<Rect>() is { free: false } rect)
                items.Add(rect);
        }

        return items;
    }
}
