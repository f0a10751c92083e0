/*
 * Shows one mission book at a time and pays out its rewards. The field currentTab selects the
 * book, and Reload rebuilds the view from it after a tab change, a claim, a showing or an
 * OnMissionUpdated event. OnTabChange wraps ForceTabChange with tracking, so code that calls the
 * latter directly reports nothing.
 */
using System.Globalization;
using Vantorel.Frontend.Home;
using Vantorel.Missions;
using Vantorel.Missions.Books;
using Vantorel.UI.Missions;
using Vantorel.UI.Tabs;

namespace Vantorel.Frontend.Missions;

/// <summary>The missions tab of the home screen: one mission book to a tab, with its claims.</summary>
public sealed class MissionPanel : DOTweenFrame, IFrameTabListener
{
    private static readonly MissionComparer comparer = new();

    public MissionTab[] missions = [];
    public int currentTab;

    private Action? reload;

    /// <summary>
    /// Null when currentTab is negative or past the end, so callers must allow for no tab at all.
    /// </summary>
    private MissionTab? Current => missions.ElementAtOrDefault(currentTab);

    public override void OnFocus(bool focus)
    {
        if (focus)
            EventDispatcher.Instance.Dispatch(new EventKey.HeadControl(ShowBackButton: false, ShowProfileButton: true));
    }

    public override string GetCurrentNameFrame() => Current?.displayer.NameContentTab ?? EngineHelper.strNull;

    public void OnTabChange(int tab)
    {
        // A negative currentTab means that no tab was open, so there is no move between tabs to
        // report.
        if (currentTab < 0)
        {
            ForceTabChange(tab);
            return;
        }

        var before = Current;
        // Read before ForceTabChange, after which Current is already the new tab.
        var location = GetCurrentNameFrame();
        GameTracking.TrackingButtonPress(
            "btn_tab" + missions.ElementAtOrDefault(tab)?.displayer.NameTab,
            this,
            location
        );
        ForceTabChange(tab);

        var popups = PopupHUD.Optional;
        // An active popup is the menu reported; with no popup layer the comparison is false, and
        // the panel's own layer is asked.
        var top = popups?.GetActiveFrameCount() > 0 ? popups.GetFrameOnTop() : Hud?.GetFrameOnTop();
        if (top is not null && before is not null)
            GameTracking.TrackingMenuShow(top.SetPreviousNameFrame(before.displayer.NameContentTab));
    }

    /// <summary>Opening a tab marks its completed missions seen.</summary>
    public void ForceTabChange(int tab)
    {
        currentTab = tab;
        if (Current is { } shown)
        {
            foreach (var mission in shown.data.GetMissions(false, false))
                if (mission.Completed)
                    mission.Check();
            EventDispatcher.Instance.Dispatch(EventKey.OnMissionChecked);
        }
        Reload();
    }

    public void Reload()
    {
        // Runs before the check for a current tab, so an index out of range still hides all the
        // lists.
        foreach (var (index, tab) in missions.Index())
            tab.displayer.Object.Active = index == currentTab;
        if (Current is not { } shown)
            return;

        // The comparer puts completed missions, which can be claimed, above those in progress.
        var list = comparer.Sort(shown.data.GetCurrentMissions(ignoreFinished: true, ignoreLocked: true));
        shown.displayer.OnClaim(OnMissionClaimed).SetData(shown.data);
        shown.displayer.SetItems(list).SetCapacity(list.Length).Show();
        // Rows 0, 2, 4 and so on keep their background, which stripes the list. It is set again at
        // each reload because a claim shifts the rows below it.
        foreach (var (index, row) in shown.displayer.GetShownDisplayers().Index())
            row.backgroundImage?.Enabled = index % 2 == 0;
    }

    public void OnMissionClaimed(SimpleMissionDisplayer row)
    {
        if (row.Mission is not Mission mission || !mission.Claimable())
            return;
        GameTracking.TrackingButtonPress("btn_Claim");
        // Copied to an array once, before Finish, so that the inventory and the animation get the
        // same rewards.
        var rewards = mission.GetRewards().ToArray();
        GameResource.PlayerInventory.Add(rewards);
        // Taken before Reload, which fills the rows anew and may move this one. A row without a
        // claim button gives its own position.
        var start = row.ClaimButton?.Object.Position ?? row.Object.Position;
        EventDispatcher.Instance.Dispatch(
            new EventKey.CollectItemAnimation([.. rewards]) { StartPosition = start, OverrideStartPos = true }
        );
        mission.Finish();
        Reload();

        var id = mission.Id.ToString(CultureInfo.InvariantCulture);
        switch (mission.Type)
        {
            case MissionType.DailyQuest:
                // Counted after Finish, so the mission just claimed is already marked. The count
                // is 0 when the open tab is not the daily book.
                var count = Current?.data is DailyMissionData daily ? daily.GetMissionCompleteCount() : 0;
                GameTracking.TrackDailyQuestClaim(id, count.ToString(CultureInfo.InvariantCulture));
                break;
            case MissionType.Achievement:
                GameTracking.TrackAchievementClaim(id);
                break;
        }
    }

    /// <summary>Goes back to the home screen's first tab; the panel itself never closes on the back key.</summary>
    public override Frame OnBack()
    {
        var location = GameTracking.TrackingButtonPress("btn_back", this);
        // Without an active HomePanel that has a tab bar, the press is reported and nothing else
        // happens. The menu is reported from the callback, so that the top frame is looked up
        // after the switch.
        if (Hud?.GetActiveFrame<HomePanel>() is { Tabs: { } tabs })
            tabs.ForceSwitchTab(
                HomePanel.PlayTab,
                () =>
                {
                    if (GameInfor.GetOnTopFrame() is { } top)
                        GameTracking.TrackingMenuShow(top.SetPreviousNameFrame(location));
                }
            );
        return this;
    }

    protected override void OnEnabled()
    {
        // Created once and kept, so that OnDisabled removes the very delegate that was added here,
        // however often the panel is enabled.
        reload ??= Reload;
        EventDispatcher.Instance.AddListener(EventKey.OnMissionUpdated, reload);
    }

    protected override void OnDisabled()
    {
        // The dispatcher may be gone already, as when the game shuts down, so Initialized is asked
        // before Instance is touched.
        if (reload is not null && EventDispatcher.Initialized)
            EventDispatcher.Instance.RemoveListener(EventKey.OnMissionUpdated, reload);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        Reload();
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        // Captured now because currentTab may change before the hiding ends. The list stays active
        // until then, and Reload in OnShow activates the current one again.
        var shown = Current;
        base.OnHide(
            () =>
            {
                shown?.displayer.Object.Active = false;
                onCompleted?.Invoke();
            },
            instant
        );
    }

    /// <summary>One tab: a mission book and the list that shows it.</summary>
    public sealed class MissionTab
    {
        public required MissionData data;
        public required SimpleMissionCollectionDisplayer displayer;
    }
}
