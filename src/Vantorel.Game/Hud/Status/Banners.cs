namespace Vantorel.Hud.Status;

/// <summary>How an announcement crosses the screen.</summary>
public static class Banners
{
    private const float OffScreen = 800;
    private const float Seconds = 1;

    /// <summary>From beyond the left edge to the middle.</summary>
    public static Tween SlideIn(this Rect banner)
    {
        Tweens.Kill(banner);
        banner.AnchoredPosition = banner.AnchoredPosition with { X = -OffScreen };
        return banner.SlideTo(0).Eased(Ease.OutQuint);
    }

    public static Tween SlideOut(this Rect banner) => banner.SlideTo(OffScreen).Eased(Ease.InQuint);

    private static Tween SlideTo(this Rect banner, float x) =>
        banner.TweenAnchoredPosition(banner.AnchoredPosition with { X = x }, Seconds);
}
