/*
 * Drives the advert button, its caption and the countdown from the event's state. Showing the
 * popup, finishing an advert and reaching the end of the countdown all lead to Refresh, which
 * offers the reward or shows the time left. A finished advert goes through OnWatched, where the
 * subclass's Grant does the counting and paying.
 */
using System.Globalization;
using Vantorel.Missions.LiveEvents;
using Vantorel.Popups.Payments;

namespace Vantorel.Popups.EventShop;

/// <summary>An event's free reward for a rewarded advert, a few times a server day, and the wait for the next day.</summary>
public abstract class EventAdvertRewardPopup<TEvent> : EventPopup
    where TEvent : ExchangeEvent
{
    public TEvent? data;
    public ButtonBase? watchAdsRewardButton;
    public ItemView? adsRewardView;
    public Text? adsRewardContent;
    public Timer? timer;
    public UNotiGraphic adsNotiGraphic = new();

    /// <summary>What analytics calls a watched advert of this popup.</summary>
    protected abstract string AdvertEvent { get; }

    public virtual void Refresh()
    {
        if (data is null)
        {
            watchAdsRewardButton?.SetState(false);
            return;
        }

        var available = data.CanWatchAdsReward;
        adsRewardView?.SetModel(data.AdsReward).Show();
        watchAdsRewardButton?.SetState(available);
        adsNotiGraphic.SetState(available);
        if (available)
        {
            // A countdown still running would write its time over the free caption.
            timer?.Stop();
            adsRewardContent?.SetKey("Generic/title_free");
            return;
        }

        var left = data.ResetTime - data.EventState.CurrentTime;
        if (left <= TimeSpan.Zero || timer is null)
        {
            adsRewardContent?.text = "00:00:00";
            return;
        }

        // Ending in Refresh makes the popup check availability again by itself when the reset time
        // comes.
        timer.Countdown(
            left,
            remaining => adsRewardContent?.text = remaining.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture),
            Refresh,
            ignoreTimescale: true
        );
    }

    /// <summary>Counts the watch and pays the reward, in the order that the event asks.</summary>
    protected abstract void Grant(TEvent watched, ItemStack reward);

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        Refresh();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        watchAdsRewardButton?.AddListener(() => AdvertOffer.Watch(OnWatched));
    }

    private void OnWatched()
    {
        if (data is null)
            return;
        // Built before Grant, so the stack that is paid is also the one shown, even if counting
        // the watch changes the event's reward.
        var reward = new ItemStack(data.AdsReward.Id, data.AdsReward.Amount);
        Grant(data, reward);
        Refresh();
        Payout.Show(reward);
        GameTracking.TrackingVideoRewardButtonEvent(AdvertEvent, "Event");
    }
}
