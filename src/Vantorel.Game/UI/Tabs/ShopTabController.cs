namespace Vantorel.UI.Tabs;

/// <summary>Tabs over one long list: switching scrolls to a section, and leaves the tabs as they are.</summary>
public class ShopTabController : FrameTabScaler
{
    /// <summary>The section of each tab index.</summary>
    public Rect?[] shopContents = [];

    private Tween? focusTabTween;

    public override void SwitchTab(int index, Action? onComplete = null) => ForceSwitchTab(index, onComplete);

    public override void ForceSwitchTab(int index, Action? onComplete = null)
    {
        FocusAt(index);
        onComplete?.Invoke();
    }

    public void FocusAt(int index)
    {
        if (shopContents[index] is not { } section || scrollRect is not { } list)
            return;

        focusTabTween?.Kill();
        ScrollSoon(
            seconds => list.TweenVerticalPosition(list.GetVerticalNormalizedPositionAt(section.Object), seconds),
            tween => focusTabTween = tween.BoundTo(list)
        );
    }
}
