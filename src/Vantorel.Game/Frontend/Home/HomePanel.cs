/*
 * Swaps the home layer's tab screens, keeping the current one in CurrentTab. Taps arrive through
 * OnTabChange and changes from code through ForceTabChange; both end in Open, which differs only
 * in whether it reports to tracking.
 */
using Vantorel.Frontend.Hangar;
using Vantorel.Frontend.Missions;
using Vantorel.Frontend.Play;
using Vantorel.Shop;
using Vantorel.Shop.Chests;
using Vantorel.UI.Tabs;

namespace Vantorel.Frontend.Home;

/// <summary>The tab bar at the foot of the home screen. Each tab's screen is a frame of its own, shown above it.</summary>
public sealed class HomePanel : DOTweenFrame, IFrameTabListener
{
    public const int PlayTab = 0;
    public const int ShopTab = 1;
    public const int HangarTab = 2;
    public const int MissionTab = 3;
    public const int ChestTab = 4;

    /// <summary>
    /// Indexed by the tab constants above, so the order of the rows must match their values.
    /// </summary>
    private static readonly (string Screen, string Button)[] screens =
    [
        (nameof(PlayPanel), "btn_tabMenu"),
        (nameof(ShopPanel), "btn_tabShop"),
        (nameof(ShipPanel), "btn_tabUpgrade"),
        (nameof(MissionPanel), "btn_tabQuest"),
        (nameof(ChestPanel), "btn_tabChest"),
    ];

    public FrameTabController? tabs;

    public FrameTabController? Tabs => tabs;

    public Frame? CurrentTab { get; private set; }

    public void OnTabChange(int index) => Open(index, tracked: true);

    public void ForceTabChange(int index) => Open(index, tracked: false);

    public override void OnFocus(bool focus)
    {
        if (focus)
            EventDispatcher.Instance.Dispatch(new EventKey.HeadControl(ShowBackButton: false, ShowProfileButton: true));
    }

    public override Frame OnBack()
    {
        QuitConfirmation.Show(closeText: "X");
        return this;
    }

    public override string GetCurrentNameFrame() => CurrentTab?.GetCurrentNameFrame() ?? EngineHelper.strNull;

    public string GetOriginNameFrame() => "tabHome";

    private void Open(int index, bool tracked)
    {
        // An index outside the table falls back to the play tab: 7 opens PlayPanel, as does -1.
        var (screen, button) = screens[index >= 0 && index < screens.Length ? index : PlayTab];
        var (before, wanted) = (CurrentTab, Hud!.GetFrame(screen)!);
        if (before == wanted)
            return;

        // The first opening leaves no screen behind, so it is not reported even when a tap caused
        // it.
        tracked &= before is not null;
        // Must run before CurrentTab changes, since GetCurrentNameFrame reads the name of the
        // screen being left from it.
        var previous = tracked
            ? GameTracking.TrackingButtonPress(button, before, GetCurrentNameFrame())
            : EngineHelper.strNull;
        Hud.Hide(before);
        Hud.Show(wanted);
        // The hangar has tabs of its own and starts at its first one each time it is entered.
        if (index == HangarTab)
            (wanted as IFrameTabListener)?.ForceTabChange(0);

        CurrentTab = wanted.SetPreviousNameFrame(previous);
        if (tracked)
            GameTracking.TrackingMenuShow(wanted);
    }
}
