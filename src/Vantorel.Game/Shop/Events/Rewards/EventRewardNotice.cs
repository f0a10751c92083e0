using Vantorel.Match;
using Vantorel.Missions.Checkers;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Shop.Events.Rewards;

/// <summary>
/// Tells the player, after a match, what the running events gave: the items already picked up, or the conquer
/// event's reward for a won level. Each notice waits behind a reward popup that is already open.
/// </summary>
public static class EventRewardNotice
{
    private const string AdvertEvent = "videoreward_eventcollect";
    private const string AdvertLocation = "collect";

    private static GetRewardPopup? waitingOn;
    private static Action? waiting;

    static EventRewardNotice() => World.Stopped += () => (waitingOn, waiting) = (null, null);

    /// <summary>The stardust and the candy picked up in the match, each offered again by an advert.</summary>
    public static void ShowCollected(Game game)
    {
        if (
            Running<DozezedOreziEvent>(space => space.ModeRequire) is not null
            && game.GetDozezedOreziItemCollected is { Amount: > 0 } stardust
        )
            Queue(() => Show(stardust, "DailyReward/msg_got", multiplier: 4));
        if (
            Running<ZoverUzedEvent>(candy => candy.ModeRequire) is not null
            && game.GetCandyItemCollected is { Amount: > 0 } candies
        )
            Queue(() => Show(candies, "DailyReward/msg_got", multiplier: 2));
    }

    /// <summary>The conquer event pays for every won level of the modes that it names.</summary>
    public static void GrantConquerReward()
    {
        if (Running<OrvexConquerEvent>(conquer => conquer.ModeRequire) is not { ModeReward: { Amount: > 0 } reward })
            return;
        var stack = new ItemStack(reward.Id, reward.Amount);
        GameResource.PlayerInventory.Add(stack);
        Queue(() => Show(stack, "GameEvent/msg_find_more_in_event", multiplier: 4));
    }

    private static T? Running<T>(Func<T, ModePlay> modes)
        where T : EventData =>
        GameResource.GameEventData.GetEventData<T>() is { IsActive: true } running
        && MissionFilter.Mode(modes(running), PrefData.ModePlay)
            ? running
            : null;

    private static void Show(ItemStack stack, string message, int multiplier)
    {
        var popup = Payout.Show(stack).SetMessageKey(message);
        if (multiplier == 4)
            popup.SetQuadButtonState(true, true);
        else
            popup.SetDoubleButtonState(true, true);
        popup.OnWatchBonusAds(() => GameTracking.TrackingVideoRewardButtonEvent(AdvertEvent, AdvertLocation));
    }

    /// <summary>Behind a reward popup on top it replaces whatever waited there before.</summary>
    private static void Queue(Action show)
    {
        if (PopupHUD.Instance.GetFrameOnTop() is not GetRewardPopup { Showed: true } open)
        {
            show();
            return;
        }

        if (waitingOn != open)
        {
            waitingOn?.OnHidden.RemoveListener(OnHidden);
            open.OnHidden.AddListener(OnHidden);
            waitingOn = open;
        }

        waiting = show;
    }

    private static void OnHidden(Frame hidden)
    {
        hidden.OnHidden.RemoveListener(OnHidden);
        var show = waiting;
        (waitingOn, waiting) = (null, null);
        show?.Invoke();
    }
}
