/*
 * Runs the campaign part of an exchange event panel, one level at a time. ShowEventLevel reads the
 * event data and sets every label and button from it, so it is run again after a claim changes
 * that data. A fight goes out through EventPanels.StartLevel, while a claim moves the ladder on,
 * pays the reward into the inventory and opens a payout popup.
 */
using Vantorel.Hud.Starts;
using Vantorel.Match;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Shop.Events.Panels;

/// <summary>The Orvex campaign: the level the ladder stands on, its fight and its claim.</summary>
public sealed class OrvexConquerPanel : ExchangeEventPanel<OrvexConquerEvent>
{
    public Text? levelName;
    public ItemView? levelReward;
    public ButtonBase? levelClaimButton;
    public Text? levelClaimButtonContent;
    public ButtonBase? levelFightButton;
    public ItemView? levelCostView;
    public UNotiGraphic levelRewardNotiGraphic = new();

    protected override string MissionAdvertEvent => "videoreward_eventmode";

    public override string GetCurrentNameFrame() => "orvexConquerPanel";

    public override void ShowEventLevel()
    {
        // Once every level is claimed the last one stays on show, claimed.
        var done = data.IsCompletedAllLevel;
        var level = data.GetLevel(done ? data.TotalLevel : data.CurrentLevel);
        // Once all levels are done nothing is claimable, whatever the current level's own flag
        // says.
        var claimable = !done && data.CurrentLevelCompleted;
        levelName?.Say(
            done ? Phrase.Key("Generic/txt_level_completed") : Words.Format("Generic/title_level", data.CurrentLevel)
        );
        levelReward?.SetModel(level?.Reward).Show();
        levelCostView?.SetModel(level?.Cost).Show();
        levelClaimButton?.SetState(claimable);
        // Fight and claim exclude each other: a won level waits for its claim, and an unwon one
        // also needs its cost in the inventory.
        levelFightButton?.SetState(
            !done
                && !data.CurrentLevelCompleted
                && level is not null
                && GameResource.PlayerInventory.IsEnough(level.Cost)
        );
        levelClaimButtonContent?.SetKey(done ? "DailyReward/msg_claimed" : "DailyReward/btn_claim");
        levelRewardNotiGraphic.SetState(claimable);
    }

    public void OnFightButtonClicked()
    {
        if (data.GetLevel(data.CurrentLevel) is not { } level)
            return;
        GameTracking.TrackingButtonPress("fightButton", this);
        EventPanels.StartLevel(level, ModePlay.OrvexConquer);
    }

    public void OnClaimButtonClicked()
    {
        if (data.GetLevel(data.CurrentLevel) is not { } level)
            return;
        GameTracking.TrackingButtonPress("claimButton", this);
        // The level was fetched above, before this step, so the reward paid below belongs to the
        // level just won and not to the next one.
        data.NextLevel();
        var reward = new ItemStack(level.Reward.Id, level.Reward.Amount);
        GameResource.PlayerInventory.Add(reward);
        // Redrawn before the popup opens, so the panel behind it already stands on the new state.
        ShowEventLevel();
        var popup = Payout.Show(reward).SetDoubleButtonState(true, true);
        popup.OnWatchBonusAds(() => GameTracking.TrackingVideoRewardButtonEvent("videoreward_eventmode", "Event"));
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        levelFightButton?.AddListener(OnFightButtonClicked);
        levelClaimButton?.AddListener(OnClaimButtonClicked);
    }
}
