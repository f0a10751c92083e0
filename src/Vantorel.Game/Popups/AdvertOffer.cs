namespace Vantorel.Popups;

/// <summary>What a button that promises something for an advert does.</summary>
public static class AdvertOffer
{
    /// <summary>What analytics calls most of these buttons.</summary>
    public const string ButtonName = "btn_watchAd";

    /// <summary>Plays a rewarded advert, or says that there is none. Only one that is watched to its end pays.</summary>
    /// <returns>The message, for the caller to name or to wait for; null when the advert has begun.</returns>
    public static MessagePopup? Watch(Action onWatched, Action? onFailed = null)
    {
        if (!AdsTracking.Instance.HasRewardVideo())
            return Messages.NoAdvert();

        AdsTracking.Instance.ShowRewardVideo(onWatched, onFailed);
        return null;
    }

    /// <summary>The same for a button whose press is reported; the message then counts as a screen that it opened.</summary>
    public static MessagePopup? Press(Frame from, Action onWatched, Action? onFailed = null)
    {
        var previous = GameTracking.TrackingButtonPress(ButtonName, from);
        return Watch(onWatched, onFailed)?.SetCurrentNameFrame(Messages.FailureName).SetPreviousNameFrame(previous);
    }
}
