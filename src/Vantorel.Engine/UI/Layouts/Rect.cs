namespace Vantorel.Engine.UI.Layouts;

/// <summary>
/// Gives an object a rectangle inside its parent's, in design pixels with y up. It sets the object's local position,
/// and follows when code or a tween moves the object.
/// </summary>
public sealed class Rect : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>Left unset, a rectangle with a size is centred and one without fills its parent.</summary>
    public Anchor? anchor;

    /// <summary>The offset from the anchor. At a side or corner, it is that side or corner of this rectangle that is placed.</summary>
    public Vector2 at;

    /// <summary>Ignored along an axis that the anchor stretches. 0 means as large as the object's text or layout.</summary>
    public Vector2 size;

    /// <summary>Keeps this far from the edges that it is anchored to.</summary>
    public Insets inset;

    /// <summary>The point that it turns and scales about, by default its centre. When set, it is also the point that is placed.</summary>
    public Vector2? pivot;

    /// <summary>Its share of the room that is left over in a row or column.</summary>
    public float grow;

    /// <summary>Placed by its anchor even though its parent has a layout.</summary>
    public bool free;

    /// <summary>The local position that it was last given; any other was set from outside. A field, so that copies know it.</summary>
    public Vector2 placedAt;

    public Vector2 AnchorMin
    {
        get => Anchoring.min;
        set => Reanchor(Anchoring with { min = value });
    }

    public Vector2 AnchorMax
    {
        get => Anchoring.max;
        set => Reanchor(Anchoring with { max = value });
    }

    public Vector2 Pivot
    {
        get => pivot ?? Middle;
        set
        {
            Refresh();
            pivot = value;
            Refresh();
        }
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            if (Object.LocalPosition != placedAt)
                Refresh();
            return at;
        }
        set
        {
            (at, placedAt) = (value, Object.LocalPosition);
            Refresh();
        }
    }

    /// <summary>How much larger it is than the span of its anchors, which without stretching is simply its size.</summary>
    public Vector2 SizeDelta
    {
        get
        {
            var (anchors, actual) = (Anchoring, Size);
            return new(
                anchors.Stretches(Axis.X) ? -inset.Total.X : actual.X,
                anchors.Stretches(Axis.Y) ? -inset.Total.Y : actual.Y
            );
        }
        set => GrowBy(value - SizeDelta, value);
    }

    /// <summary>Its real size, up to date with every change made so far. Setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => Area.Size;
        set => GrowBy(value - Size, value);
    }

    public float Width
    {
        get => Size.X;
        set => Resize(Axis.X, value);
    }

    public float Height
    {
        get => Size.Y;
        set => Resize(Axis.Y, value);
    }

    /// <summary>The rectangle in its object's own space, up to date with every change made so far.</summary>
    public Bounds Area
    {
        get
        {
            Refresh();
            return LastArea;
        }
    }

    /// <summary>The rectangle as it was last placed, which happens at the end of every frame.</summary>
    internal Bounds LastArea { get; private set; }

    internal Anchor Anchoring => anchor ?? (size == Vector2.Zero ? Anchor.Fill : Anchor.Center);

    internal float WantedWidth => size.X > 0 ? size.X : Object.Get<IMeasurable>()?.PreferredWidth ?? 0;

    internal float WantedHeightAt(float width) =>
        size.Y > 0 ? size.Y : Object.Get<IMeasurable>()?.PreferredHeightAt(width) ?? 0;

    /// <summary>Whether it takes all the room that a layout has for it across the layout's direction.</summary>
    internal bool Spans(int axis) => anchor?.Stretches(axis) ?? size[axis] == 0;

    /// <summary>Lays it out now, without waiting for the end of the frame.</summary>
    public void Refresh() => Arranger.Refresh(Object);

    /// <summary>Places it by its anchor inside the parent's rectangle.</summary>
    internal void PlaceIn(Bounds parent)
    {
        var span = SpanIn(parent);
        var extent = ExtentIn(span);
        var origin = span.Min + (span.Size - extent) * PlacedPoint(Anchoring) + extent * Pivot;
        if (Object.LocalPosition != placedAt)
            at = (placedAt = Object.LocalPosition) - origin;
        Take(origin + at, extent);
    }

    /// <summary>Works out the size that it would have inside the parent's rectangle, and leaves the object where it is.</summary>
    internal void Measure(Bounds parent) => StayWith(ExtentIn(SpanIn(parent)));

    /// <summary>Makes it exactly this rectangle of its parent's space.</summary>
    internal void Occupy(Bounds slot) => Take(slot.Min + slot.Size * Pivot, slot.Size);

    /// <summary>Gives it a size and leaves the object where it is.</summary>
    internal void StayWith(Vector2 extent) => LastArea = new(-extent * Pivot, extent * (Vector2.One - Pivot));

    protected override void OnEnabled() => Arranger.PlaceQuickly(this);

    private Bounds SpanIn(Bounds parent) =>
        inset.Shrink(new(parent.Min + Anchoring.min * parent.Size, parent.Min + Anchoring.max * parent.Size));

    private Vector2 ExtentIn(Bounds span)
    {
        var width = Anchoring.Stretches(Axis.X) ? span.Size.X : WantedWidth;
        var height = Anchoring.Stretches(Axis.Y) ? span.Size.Y : WantedHeightAt(width);
        return Vector2.Max(new(width, height), Vector2.Zero);
    }

    private Vector2 PlacedPoint(Anchor anchors) =>
        pivot
        ?? new(anchors.Stretches(Axis.X) ? 0.5f : anchors.min.X, anchors.Stretches(Axis.Y) ? 0.5f : anchors.min.Y);

    private void Take(Vector2 position, Vector2 extent)
    {
        StayWith(extent);
        placedAt = position;
        if (Object.LocalPosition != position)
            Object.LocalPosition = position;
    }

    private void Reanchor(Anchor anchors)
    {
        Refresh();
        anchor = anchors;
        Refresh();
    }

    private void Resize(int axis, float length)
    {
        var (change, wanted) = (Vector2.Zero, size);
        change[axis] = length - Size[axis];
        wanted[axis] = length;
        GrowBy(change, wanted);
    }

    private void GrowBy(Vector2 change, Vector2 newSize)
    {
        var anchors = Anchoring;
        var before = change * PlacedPoint(anchors);
        var after = change - before;
        if (anchors.Stretches(Axis.X))
            (inset.left, inset.right) = (inset.left - before.X, inset.right - after.X);
        if (anchors.Stretches(Axis.Y))
            (inset.bottom, inset.top) = (inset.bottom - before.Y, inset.top - after.Y);
        size = newSize;
        if (Anchoring != anchors)
            anchor = anchors;
        Refresh();
    }
}
