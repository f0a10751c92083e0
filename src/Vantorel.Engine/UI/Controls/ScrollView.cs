namespace Vantorel.Engine.UI.Controls;

/// <summary>
/// Moves a large rectangle inside its parent, the viewport, by drag and wheel. A <see cref="Mask"/> hides what is outside.
/// It runs on real time, so lists scroll while the game is paused.
/// </summary>
public class ScrollView : Component, IDragHandler, IWheelHandler, IPointerDownHandler
{
    private const float PixelsPerNotch = 120;
    private const float GlideKeptPerFrame = 0.955f;
    private const float SpringPerFrame = 0.25f;
    private const float OverdragShare = 0.3f;
    private const float FlingSmoothing = 0.4f;
    private const float Negligible = 0.05f;

    public required Rect content;
    public bool horizontal;
    public bool vertical = true;

    /// <summary>A bar that shows which part is in view, along its parent. Hidden while everything fits.</summary>
    public Rect? scrollThumb;

    /// <summary>Raised with the normalised position in every frame in which the content has moved.</summary>
    public Signal<Vector2> onValueChanged = new();

    private bool dragging;
    private Vector2 grip;
    private Vector2 glide;
    private Vector2 wheelDue;
    private Vector2 reportedPosition;

    public SceneObject Viewport => content.Object.Parent!;

    /// <summary>From (0, 0), which shows the content's bottom left, to (1, 1). Setting it stops any movement.</summary>
    public Vector2 NormalizedPosition
    {
        get => Normalized(content.AnchoredPosition, Limits());
        set
        {
            var limits = Limits();
            JumpTo(limits.Max - limits.Size * value);
        }
    }

    public float HorizontalPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition.WithX(value);
    }

    /// <summary>1 is the top and 0 the bottom.</summary>
    public float VerticalPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition.WithY(value);
    }

    private Vector2 Axes => new(horizontal ? 1 : 0, vertical ? 1 : 0);

    /// <summary>The normalised position that brings a part of the content as near to the viewport's centre as it can come.</summary>
    public Vector2 PositionCentering(SceneObject target) =>
        Normalized(content.AnchoredPosition + Viewport.Area().Center - target.AreaIn(Viewport).Center, Limits());

    /// <summary>Jumps just far enough to show a part of the content.</summary>
    public void Reveal(SceneObject target)
    {
        var (view, area) = (Viewport.Area(), target.AreaIn(Viewport));
        var shift = Vector2.Max(view.Min - area.Min, default) + Vector2.Min(view.Max - area.Max, default);
        JumpTo(content.AnchoredPosition + shift);
    }

    public void StopMovement() => glide = wheelDue = default;

    public void OnPointerDown() => StopMovement();

    public bool WantsDrag(Vector2 travel) => CanScroll(MathF.Abs(travel.X) > MathF.Abs(travel.Y) ? Axis.X : Axis.Y);

    public void OnDragBegin()
    {
        StopMovement();
        dragging = true;
        grip = UiPointer.PositionIn(Viewport) - content.AnchoredPosition - Pointer.Delta;
    }

    public void OnDrag()
    {
        var before = content.AnchoredPosition;
        var pulled = UiPointer.PositionIn(Viewport) - grip;
        MoveTo(Vector2.Lerp(Held(pulled, Limits()), pulled, OverdragShare));
        glide = Vector2.Lerp(glide, content.AnchoredPosition - before, FlingSmoothing);
    }

    public void OnDragEnd() => dragging = false;

    public bool OnWheel(float notches)
    {
        if (CanScroll(Axis.Y))
            wheelDue.Y -= notches * PixelsPerNotch;
        else if (CanScroll(Axis.X))
            wheelDue.X += notches * PixelsPerNotch;
        else
            return false;
        return true;
    }

    protected override void OnDisabled()
    {
        dragging = false;
        StopMovement();
    }

    protected override void LateUpdate()
    {
        var limits = Limits();
        if (!dragging)
            Coast(limits);

        var position = content.AnchoredPosition;
        ShowThumb(Normalized(position, limits), limits.Size);
        if (position == reportedPosition)
            return;
        reportedPosition = position;
        onValueChanged.Invoke(Normalized(position, limits));
    }

    private static Vector2 Held(Vector2 position, Bounds limits) => Vector2.Clamp(position, limits.Min, limits.Max);

    private static Vector2 Normalized(Vector2 position, Bounds limits) =>
        new(
            Numbers.InverseLerp(limits.Max.X, limits.Min.X, position.X),
            1 - Numbers.InverseLerp(limits.Min.Y, limits.Max.Y, position.Y)
        );

    private static Vector2 Faded(Vector2 motion, float kept) => motion.Length() < Negligible ? default : motion * kept;

    private bool CanScroll(int axis) => Axes[axis] > 0 && Limits().Size[axis] > Negligible;

    /// <summary>The anchored positions at which the content covers the viewport. Content that fits rests at its anchor.</summary>
    private Bounds Limits()
    {
        var area = content.Area;
        var view = Arranger.LastAreaOf(Viewport);
        var origin = content.Object.LocalPosition - content.AnchoredPosition;
        var (low, high) = (view.Max - area.Max - origin, view.Min - area.Min - origin);
        for (var axis = Axis.X; axis <= Axis.Y; axis++)
        {
            if (low[axis] >= high[axis])
                low[axis] = high[axis] = 0;
        }

        return new(low, high);
    }

    private void Coast(Bounds limits)
    {
        var position = content.AnchoredPosition;
        var inside = Held(position, limits);
        var wheelStep = wheelDue - Faded(wheelDue, 1 - SpringPerFrame);
        MoveTo(Held(inside + glide + wheelStep, limits) + Faded((position - inside) * Axes, 1 - SpringPerFrame));
        wheelDue -= wheelStep;
        glide = Faded(glide, GlideKeptPerFrame);
    }

    private void JumpTo(Vector2 position)
    {
        StopMovement();
        MoveTo(Held(position, Limits()));
    }

    private void MoveTo(Vector2 position)
    {
        var from = content.AnchoredPosition;
        var to = new Vector2(horizontal ? position.X : from.X, vertical ? position.Y : from.Y);
        if (to != from)
            content.AnchoredPosition = to;
    }

    private void ShowThumb(Vector2 position, Vector2 hidden)
    {
        if (scrollThumb is null)
            return;

        var axis = vertical ? Axis.Y : Axis.X;
        var shown = 1 - Numbers.Ratio(hidden[axis], content.LastArea.Size[axis]);
        var anchor = scrollThumb.Anchoring;
        anchor.min[axis] = position[axis] * (1 - shown);
        anchor.max[axis] = anchor.min[axis] + shown;
        scrollThumb.anchor = anchor;
        scrollThumb.Object.Active = hidden[axis] > Negligible;
    }
}
