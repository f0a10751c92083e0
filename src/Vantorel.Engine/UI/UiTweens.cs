/*
 * Animates a rectangle's position and size, an image's fill and a scroll view's two positions
 * towards an end value over some seconds. Each static property pairs a getter with a setter and
 * holds no component, so one serves every call. The extension methods pass it the component, the
 * end value and the duration, and return the resulting Tween.
 */
namespace Vantorel.Engine.UI;

/// <summary>The tweens of rectangles, fills and scroll views. Their target is the component, not its object.</summary>
public static class UiTweens
{
    private static readonly TweenProperty<Rect> anchoredPosition = new(
        rect => rect.AnchoredPosition,
        (rect, value) => rect.AnchoredPosition = value
    );
    private static readonly TweenProperty<Rect> sizeDelta = new(
        rect => rect.SizeDelta,
        (rect, value) => rect.SizeDelta = value
    );
    /// <summary>
    /// Clamped on writing, so a value of 1.1 is stored as 1 and the fill stays between 0 and 1.
    /// </summary>
    private static readonly TweenProperty<Image> fill = new(
        image => image.fillAmount,
        (image, value) => image.fillAmount = Numbers.Clamp01(value)
    );
    private static readonly TweenProperty<ScrollView> horizontal = new(
        view => view.HorizontalPosition,
        (view, value) => view.HorizontalPosition = value
    );
    private static readonly TweenProperty<ScrollView> vertical = new(
        view => view.VerticalPosition,
        (view, value) => view.VerticalPosition = value
    );

    /// <summary>
    /// Snapping is chosen per call, through what Snapped returns for the shared property.
    /// </summary>
    public static Tween TweenAnchoredPosition(this Rect rect, Vector2 to, float seconds, bool snapping = false) =>
        anchoredPosition.Snapped(snapping).To(rect, to, seconds);

    public static Tween TweenSizeDelta(this Rect rect, Vector2 to, float seconds, bool snapping = false) =>
        sizeDelta.Snapped(snapping).To(rect, to, seconds);

    public static Tween TweenFill(this Image image, float to, float seconds) => fill.To(image, to, seconds);

    public static Tween TweenHorizontalPosition(this ScrollView view, float to, float seconds) =>
        horizontal.To(view, to, seconds);

    public static Tween TweenVerticalPosition(this ScrollView view, float to, float seconds) =>
        vertical.To(view, to, seconds);
}
