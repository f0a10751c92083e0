namespace Vantorel.UI.Tabs;

/// <summary>Lays tabs out side by side with the chosen one larger, and scrolls to it. The strip needs no layout.</summary>
public class FrameTabScaler : FrameTabController
{
    private const float FocusDelay = 0.25f;
    private const float FocusSeconds = 0.5f;

    /// <summary>The share of the strip that the chosen tab takes from the others.</summary>
    public float scale = 0.05f;

    /// <summary>Added to the size of every tab.</summary>
    public Vector2 offset;

    /// <summary>Added to the size of the chosen tab.</summary>
    public Vector2 showSizeDetail = new(0, 50);

    public ScrollView? scrollRect;

    private FrameTab[] activeTabs = [];
    private Tween? focusTween;

    /// <summary>Scrolls once the layout has settled, and gives the delay and the scrolling in turn to <paramref name="keep"/>.</summary>
    protected static void ScrollSoon(Func<float, Tween> scroll, Action<Tween> keep) =>
        keep(Tweens.Delay(FocusDelay, () => keep(scroll(FocusSeconds).Eased(Ease.InOutCubic).InRealTime())));

    protected override void OnCreate() => activeTabs = Array.FindAll(Tabs, tab => tab.Object.Active);

    protected override void OnStarted()
    {
        foreach (var tab in Tabs)
            tab.toggle.onValueChanged.AddListener(_ => LayOut());
        LayOut();
    }

    private void LayOut()
    {
        var x = 0f;
        foreach (var tab in activeTabs)
        {
            var (rect, isOn) = (tab.Object.GetOrAdd<Rect>(), tab.toggle.IsOn);
            var extra = isOn ? showSizeDetail : Vector2.Zero;
            rect.AnchorMin = new(x, 0);
            x += 1f / activeTabs.Length + (isOn ? scale : -Numbers.Ratio(scale, Tabs.Length - 1));
            rect.AnchorMax = new(x, 1);
            rect.SizeDelta = extra + offset;
            rect.AnchoredPosition = extra / 2;
            if (isOn)
                Focus(tab);
        }
    }

    private void Focus(FrameTab tab)
    {
        if (scrollRect is not { } strip)
            return;

        focusTween?.Kill();
        ScrollSoon(
            seconds => strip.TweenHorizontalPosition(strip.GetHorizotalNormalizedPositionAt(tab.Object), seconds),
            tween => focusTween = tween.BoundTo(strip)
        );
    }
}
