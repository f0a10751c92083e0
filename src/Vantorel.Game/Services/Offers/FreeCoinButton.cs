/*
 * Shows one of two states, which Display picks from the time left until AdsReadyTime: ready to
 * watch, or a running countdown. Display runs on enabling, on a language change, when the
 * countdown ends and after a payout, so it stops the timer before it decides anew. A press asks
 * for an advert and hands over Pay as the callback.
 */
using System.Globalization;

namespace Vantorel.Services.Offers;

/// <summary>Offers coins for an advert, and counts down to the next offer.</summary>
public class FreeCoinButton : Component
{
    public required ButtonBase watchButton;
    public required Text watchButtonContent;
    public required Timer timer;
    public UNotiGraphic notiGraphic = new();

    private static FreeCoinData Offer => GameResource.FreeCoinData;

    protected override void OnStarted()
    {
        watchButton.AddListener(OnWatch);
        this.RegisterListener<EventKey.OnLocalize>(Display, untilDisable: false);
    }

    protected override void OnEnabled() => Display();

    private void Display()
    {
        timer.Stop();
        var wait = Offer.AdsReadyTime - Clock.Now;
        var isReady = wait <= TimeSpan.Zero;
        watchButton.Object.Active = true;
        watchButton.SetState(isReady);
        notiGraphic.SetState(isReady);
        if (isReady)
        {
            watchButtonContent.SetKey("Generic/btn_free_gold");
            return;
        }

        ShowWait(wait);
        timer.Countdown(wait, ShowWait, Display, ignoreTimescale: true);
    }

    /// <summary>
    /// Hours are written only when the Hours part is above 0: 3,909 seconds read 01:05:09, and 309
    /// read 05:09.
    /// </summary>
    private void ShowWait(TimeSpan wait) =>
        watchButtonContent.Value = wait.ToString(
            wait.Hours > 0 ? @"hh\:mm\:ss" : @"mm\:ss",
            CultureInfo.InvariantCulture
        );

    private void OnWatch()
    {
        var hasAdvert = AdvertOffer.Watch(Pay) is null;
        GameTracking.TrackingButtonEvent("loading", "menu", "freeCoinButton", hasAdvert ? "enable" : "disable");
        if (!hasAdvert)
            GameTracking.TrackingVideoRewardButtonEvent("videoreward_freecoin", "Free Coin Home");
    }

    private void Pay()
    {
        // The new ready time must be set first, because Display reads it to start the countdown.
        Offer.WatchAdsComplete();
        Display();
        Payout.Grant(Offer.AdsReward);
    }
}
