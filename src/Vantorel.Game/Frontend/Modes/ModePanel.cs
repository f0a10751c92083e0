using Vantorel.UI.Tabs;

namespace Vantorel.Frontend.Modes;

/// <summary>The single-player modes: campaign, endless and boss battle, each a screen of the home layer under one tab.</summary>
public sealed class ModePanel : DOTweenFrame, IFrameTabListener
{
    public const int CampaignTab = 0;
    public const int EndlessTab = 1;
    public const int BossTab = 2;

    private static readonly (string Screen, string Button)[] screens =
    [
        ("StoryPanel", "btn_tabCampaign"),
        ("EndlessPanel", "btn_tabEndless"),
        ("BossPanel", "btn_tabBossBattle"),
    ];

    public FrameTabController? tabs;

    public Frame? CurrentTab { get; private set; }

    public void OnTabChange(int index) => Open(index, useTracking: true);

    public void ForceTabChange(int index) => Open(index, useTracking: false);

    /// <summary>
    /// Opens a tab from code through the tab bar, so that the tab marked is the screen shown; a tap on a marked tab
    /// does nothing. Without a tab bar the screen alone is opened.
    /// </summary>
    public void SwitchTab(int index, Action? onComplete = null)
    {
        if (tabs is null)
        {
            ForceTabChange(index);
            onComplete?.Invoke();
            return;
        }

        tabs.ForceSwitchTab(index, onComplete);
    }

    public void OpenStoryPanel(bool useTracking) => Open(CampaignTab, useTracking);

    public void OpenEndlessPanel(bool useTracking) => Open(EndlessTab, useTracking);

    public void OpenBossPanel(bool useTracking) => Open(BossTab, useTracking);

    public static void CheckEnergyRewardEndless()
    {
        var gifts = GameResource.EnergyData.RewardEnergyData;
        if (gifts.HasClaimedFirstGoEndlessRewards)
            return;

        gifts.HasClaimedFirstGoEndlessRewards = true;
        Grant(gifts.firstGoEndlessRewards, "DailyReward/from_first_endless");
    }

    public static void CheckEnergyRewardBossbattle()
    {
        var gifts = GameResource.EnergyData.RewardEnergyData;
        if (gifts.HasClaimedFirstGoBossbattleRewards)
            return;

        gifts.HasClaimedFirstGoBossbattleRewards = true;
        Grant(gifts.firstGoBossbattleRewards, "DailyReward/from_first_boss");
    }

    public override string GetCurrentNameFrame() => CurrentTab?.GetCurrentNameFrame() ?? EngineHelper.strNull;

    public string GetOriginNameFrame() => "tabModeSingle";

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        CurrentTab = null;
    }

    private static void Grant(ItemStack[] gifts, string source)
    {
        var previous = GameInfor.GetOnTopFrame()?.GetCurrentNameFrame() ?? EngineHelper.strNull;
        Payout.Grant(gifts).From(source).SetCurrentNameFrame("getRewardMenu").ReportShownFrom(previous);
    }

    private void Open(int index, bool useTracking)
    {
        index = index is >= 0 and < 3 ? index : CampaignTab;
        var (screen, button) = screens[index];

        // A layer that lacks the mode's screen, as some tests build, keeps the tab it shows.
        if (!Hud!.frames.Any(frame => frame.Name == screen))
            return;

        var (before, wanted) = (CurrentTab, Hud.GetFrame(screen)!);
        if (before == wanted)
            return;

        var tracked = useTracking && before is not null;
        var previous = tracked ? GameTracking.TrackingButtonPress(button, before) : EngineHelper.strNull;
        Hud.Hide(before);
        Hud.Show(wanted);
        CurrentTab = wanted.SetPreviousNameFrame(previous);
        if (!tracked)
            return;

        GameTracking.TrackingMenuShow(wanted);
        if (index == EndlessTab)
            CheckEnergyRewardEndless();
        else if (index == BossTab)
            CheckEnergyRewardBossbattle();
    }
}
