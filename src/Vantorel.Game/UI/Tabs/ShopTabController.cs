namespace Vantorel.UI.Tabs;

/// <summary>
/// Tabs over one long list: switching scrolls to a section, and the chosen tab follows the section in view, however
/// the list was scrolled.
/// </summary>
public class ShopTabController : FrameTabScaler
{
    /// <summary>The section of each tab index.</summary>
    public Rect?[] shopContents = [];

    private Tween? focusTabTween;
    private int shownTab = -1;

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
        ShowTab(index);
        ScrollSoon(
            seconds =>
                list.TweenVerticalPosition(list.GetVerticalNormalizedPositionAt(section.Object), seconds)
                    .OnComplete(FollowSection),
            tween => focusTabTween = tween.BoundTo(list)
        );
    }

    /// <summary>The tab whose section the list centres nearest to where it stands now; -1 without sections.</summary>
    public int SectionInView()
    {
        if (scrollRect is not { } list)
            return -1;

        var (position, nearest, best) = (list.VerticalPosition, -1, float.MaxValue);
        for (var index = 0; index < shopContents.Length; index++)
        {
            if (shopContents[index] is not { } section || !section.Object.ActiveInHierarchy)
                continue;

            var distance = MathF.Abs(list.GetVerticalNormalizedPositionAt(section.Object) - position);
            // On a tie the tab already chosen keeps its place, so a section that cannot reach the centre still shows.
            if (distance < best || (distance == best && index == shownTab))
                (nearest, best) = (index, distance);
        }

        return nearest;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        scrollRect?.onValueChanged.AddListener(_ => FollowSection());
    }

    // The shop's tabs all fit their strip, and the list that they scroll is not a strip to move sideways.
    protected override void Focus(FrameTab tab) { }

    private void FollowSection()
    {
        if (focusTabTween is { IsActive: true })
            return;

        var index = SectionInView();
        if (index >= 0)
            ShowTab(index);
    }

    private void ShowTab(int index)
    {
        shownTab = index;
        foreach (var tab in Tabs)
        {
            var isOn = tab.Index == index;
            if (tab.toggle.IsOn != isOn)
                tab.ForceSetState(isOn);
        }
    }
}
