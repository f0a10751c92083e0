/*
 * Derives from one saved finish time whether the event runs, rests or must begin again. Check
 * takes that decision, acts on it and starts the countdown to the next change; when the countdown
 * ends, Completed calls Check again, so the cycle keeps itself going. The dispatcher's events call
 * Check too, which replans the countdown from the current state.
 */
using Vantorel.Data.Bonuses;

namespace Vantorel.Missions.Collect;

/// <summary>
/// Runs the collect-item event on the device's clock: begins an event, ends it, and after its pause begins the next
/// with a new item. The bonus for mission items skips the pause.
/// </summary>
public sealed class CollectMissionTimer : SingletonBind<CollectMissionTimer>
{
    public required CollectMissionData data;
    public required Timer timer;
    public List<Action<TimeSpan>> onTick = [];
    public List<Action> onComplete = [];

    private static PrefSaver Saved => PrefSaver.instance;

    /// <summary>The event's time is over.</summary>
    public bool CanFinish => Clock.Now > Saved.FinishCollectMissionDay;

    /// <summary>
    /// With Duration 3 and Delay 1, an event begun on day 0 ends on day 3 and may restart after day
    /// 4, even if completed on day 1; the bonus allows the restart on completion.
    /// </summary>
    public bool CanReset =>
        BenefitSystem.GetBoolValueBonus(BonusEnum.MissionItem)
            ? data.IsCompleted || CanFinish
            : Clock.Now > Dates.AddDays(Saved.FinishCollectMissionDay, data.Delay);

    public int CollectItemID
    {
        get => Saved.CollectMissionItem;
        set => Saved.CollectMissionItem = value;
    }

    public void Check()
    {
        // While locked no countdown starts, so neither callback list is called.
        if (!data.CheckUnlocked())
            return;

        var bonus = BenefitSystem.GetBoolValueBonus(BonusEnum.MissionItem);
        DateTime target;
        if (CanReset)
        {
            target = Saved.FinishCollectMissionDay = Dates.AddDays(Clock.Now, data.Duration);
            CollectItemID = data.GetRandomCollectItemId(CollectItemID);
            // Takes every collectable id, not just the new one, so that leftovers do not count
            // towards the next event.
            GameResource.PlayerInventory.Remove([.. data.collectItems.Select(id => new ItemStack(id, int.MaxValue))]);
            data.Reset();
        }
        else if (CanFinish)
        {
            data.Finish();
            target = Dates.AddDays(Saved.FinishCollectMissionDay, data.Delay);
        }
        else
        {
            // A completed event waits only for its restart, so the countdown passes over the
            // finish.
            target =
                data.IsCompleted && !bonus
                    ? Dates.AddDays(Saved.FinishCollectMissionDay, data.Delay)
                    : Saved.FinishCollectMissionDay;
        }

        var remaining = target - Clock.Now;
        timer.Countdown(remaining < TimeSpan.Zero ? TimeSpan.Zero : remaining, Tick, Completed, ignoreTimescale: true);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Check();
        // Check did nothing while locked; the unlock event has to start the first countdown.
        if (!data.CheckUnlocked())
            EventDispatcher.Instance.AddListener(EventKey.OnUnlockLevelCampaign, Check);
        EventDispatcher.Instance.AddListener(EventKey.OnCollectMissionCompleted, Check);
        EventDispatcher.Instance.AddListener(EventKey.OnUnlockVip12, Check);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (!EventDispatcher.Initialized)
            return;
        EventDispatcher.Instance.RemoveListener(EventKey.OnUnlockLevelCampaign, Check);
        EventDispatcher.Instance.RemoveListener(EventKey.OnCollectMissionCompleted, Check);
        EventDispatcher.Instance.RemoveListener(EventKey.OnUnlockVip12, Check);
    }

    private void Tick(TimeSpan remaining)
    {
        // Loops over a copy, since a callback that changes the list would otherwise make the
        // enumeration throw.
        foreach (var each in onTick.ToArray())
            each(remaining);
    }

    private void Completed()
    {
        // Runs first, so that the callbacks see the new state.
        Check();
        foreach (var each in onComplete.ToArray())
            each();
    }
}
