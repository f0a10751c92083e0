/*
 * Pairs a reader and a writer for each property so that tweens can drive it; the shared instances
 * hold no target, since the image or rectangle is passed to both.
 */
namespace Vantorel.UI.Transitions;

/// <summary>What can be tweened on images and rectangles.</summary>
public static class UiProperties
{
    public static readonly TweenProperty<Image> Fill = new(
        image => image.fillAmount,
        (image, value) => image.fillAmount = value
    );

    public static readonly TweenProperty<Rect> AnchoredPosition = new(
        rect => rect.AnchoredPosition,
        (rect, value) => rect.AnchoredPosition = value
    );

    public static readonly TweenProperty<Rect> SizeDelta = new(
        rect => rect.SizeDelta,
        (rect, value) => rect.SizeDelta = value
    );
}
