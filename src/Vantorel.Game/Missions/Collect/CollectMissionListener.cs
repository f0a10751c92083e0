/*
 * Keeps the event panel in step with the chain's current mission and lets the player claim it.
 * Check redraws everything from the data, and runs on enabling, after a claim, when a mission
 * finishes and when the timer completes. The timer's ticks rewrite only the time text. Listeners
 * to the dispatcher and timer last only while the panel is enabled, but the claim button is wired
 * once at creation.
 */
using System.Globalization;

namespace Vantorel.Missions.Collect;

/// <summary>The collect-item event's panel: the current mission's rewards, its claim, and the time left.</summary>
public class CollectMissionListener : Component
{
    public required CollectMissionData data;
    public Text? timeContent;
    public ItemCollectionDisplayer? rewardDisplayer;
    public ButtonBase? claimButton;
    public SceneObject? showOnUnlocked;
    public SceneObject? hideOnUnlocked;

    /// <summary>Refreshes the panel from the current mission.</summary>
    public void Check()
    {
        var mission = data.CurrentMission;
        hideOnUnlocked?.Active = mission is null;
        showOnUnlocked?.Active = mission is not null;
        if (mission is null)
        {
            SetClaimButtonState(false);
            SetRewards([], false);
            return;
        }

        // The button shows only for a mission that has reached its goal and is not yet claimed.
        SetClaimButtonState(mission.CurrentProgress >= mission.TotalProgress && !mission.Finished);
        SetRewards([.. mission.GetRewards()], true);
    }

    /// <summary>Pays the current mission, ends it and takes away every event item that the player holds.</summary>
    public void Claim()
    {
        if (data.CurrentMission is not { } mission)
            return;

        // One array is both paid and shown, so the popup matches what the inventory received.
        var rewards = mission.GetRewards().ToArray();
        GameResource.PlayerInventory.Add(rewards);
        Payout.Show(rewards).SetDoubleButtonState(true, true);
        mission.Finish();
        // IsCompleted reads the last mission's Finished flag, so this test must follow Finish.
        if (data.IsCompleted)
            EventDispatcher.Instance.Dispatch(EventKey.OnCollectMissionCompleted);
        // Covers each candidate item, not just the current one, with an amount large enough to
        // take the whole stack.
        GameResource.PlayerInventory.Remove([.. data.collectItems.Select(id => new ItemStack(id, int.MaxValue))]);
        Check();
    }

    public void OnTick(TimeSpan remaining)
    {
        // Completion is tested first, so a finished chain shows the reset label even when the
        // timer's CanFinish is true.
        var label =
            data.IsCompleted ? "Generic/title_reset_in"
            : CollectMissionTimer.Optional?.CanFinish ?? false ? "Generic/title_start_in"
            : "Generic/title_end_in";
        SetTimeContent(
            Phrase.Format("<b><color=#30E4FFFF>{0}</b></color>\n{1}", Phrase.Key(label), Remaining(remaining))
        );
    }

    public void OnComplete() => Check();

    public void SetTimeContent(Phrase text) => timeContent?.Say(text);

    public void SetClaimButtonState(bool show) => claimButton?.Object.Active = show;

    public void SetRewards(IItemInstance[] rewards, bool show)
    {
        rewardDisplayer?.Object.Active = show;
        if (show)
            rewardDisplayer?.ShowAll(rewards);
    }

    /// <summary>Minutes and seconds under an hour; the days on a line of their own from a day on.</summary>
    public static Phrase Remaining(TimeSpan remaining)
    {
        if (remaining < TimeSpan.Zero)
            remaining = TimeSpan.Zero;
        // The hh part leaves out whole days, which is why they get their own line: 26 hours 5
        // minutes gives 1 day and 02:05:00, while 59 minutes gives 59:00.
        var clock = remaining.ToString(
            remaining.TotalHours < 1 ? @"mm\:ss" : @"hh\:mm\:ss",
            CultureInfo.InvariantCulture
        );
        if (remaining.TotalDays < 1)
            return clock;
        return Phrase.Format(
            "{0}\n{1}",
            Phrase.Key("Generic/title_days", (int)remaining.TotalDays),
            remaining.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture)
        );
    }

    protected override void OnCreate() => claimButton?.AddListener(Claim);

    protected override void OnEnabled()
    {
        SetTimeContent("");
        Check();
        EventDispatcher.Instance.AddListener(EventKey.OnMissionFinished, Check);
        if (CollectMissionTimer.Optional is not { } timer)
            return;
        // Removing before adding keeps a single subscription if the panel was already registered.
        timer.onTick.Remove(OnTick);
        timer.onComplete.Remove(OnComplete);
        timer.onTick.Add(OnTick);
        timer.onComplete.Add(OnComplete);
    }

    protected override void OnDisabled()
    {
        if (EventDispatcher.Initialized)
            EventDispatcher.Instance.RemoveListener(EventKey.OnMissionFinished, Check);
        if (CollectMissionTimer.Optional is not { } timer)
            return;
        timer.onTick.Remove(OnTick);
        timer.onComplete.Remove(OnComplete);
    }
}
