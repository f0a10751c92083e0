/*
 * Holds what the networks share: the advert source, the stored config and the one callback through
 * which they report. A derived class starts loads and shows on Source and passes the outcome to a
 * Report method, which turns it into an event and sends it on together with the network itself.
 * Initialization must run before events can arrive. The retry counters and the initialized flag
 * are only kept here; nothing in this class changes them.
 */
using Vantorel.Platform.Adverts;

namespace Vantorel.Services.Ads.Networks;

/// <summary>Puts one ad network behind the operations that the <see cref="AdsManager"/> knows, and reports what it does.</summary>
public abstract class AdMediationFramework
{
    private Action<AdsEventType, AdMediationFramework>? onAdCallback;

    public AdvertNetwork Source { get; } = new();

    public bool IsSDKInitialized { get; internal set; }

    /// <summary>Where the last banner was requested.</summary>
    public BannerAdPosition DefaultBannerPos { get; private set; }

    // The failed loads in a row, of each kind.
    internal int BannerRetryIndex { get; set; }
    internal int InterstitialRetryIndex { get; set; }
    internal int RewardAdRetryIndex { get; set; }

    /// <summary>
    /// Begins as a default config rather than null, so a derived class can read it before
    /// Initialization replaces it.
    /// </summary>
    protected AdsConfig AdsConfig { get; private set; } = new();

    /// <summary>
    /// An override must call this before it reports, or the event is dropped without an error.
    /// </summary>
    public virtual void Initialization(Action<AdsEventType, AdMediationFramework> callback, AdsConfig config) =>
        (onAdCallback, AdsConfig) = (callback, config);

    public virtual void RequestBanner(BannerAdPosition position) => DefaultBannerPos = position;

    public abstract void RequestInterstitial();

    public abstract void RequestRewardBasedVideo();

    public abstract void ShowBanner(BannerAdPosition position);

    public abstract void ShowInterstitial();

    public abstract void ShowRewardBasedVideo();

    public abstract bool IsBannerLoaded();

    public abstract bool IsInterstitialLoaded();

    public abstract bool IsRewardBasedVideoLoaded();

    /// <summary>
    /// Only hides the banner here. A network that tracks whether its banner is loaded overrides
    /// this to forget that as well.
    /// </summary>
    public virtual void DestroyBanner() => HideBanner();

    public void HideBanner() => Source.HideBanner();

    public virtual void ShowMediationTestSuite() { }

    /// <summary>The position as shares of the screen, from its bottom-left corner.</summary>
    protected static Vector2 PlaceOf(BannerAdPosition position) =>
        position switch
        {
            BannerAdPosition.Top => new(0.5f, 1),
            BannerAdPosition.Bottom => new(0.5f, 0),
            BannerAdPosition.TopLeft => new(0, 1),
            BannerAdPosition.TopRight => new(1, 1),
            BannerAdPosition.BottomLeft => new(0, 0),
            BannerAdPosition.BottomRight => new(1, 0),
            _ => new(0.5f, 0.5f),
        };

    /// <summary>
    /// Passes the network along, so one callback can serve several networks and still tell them
    /// apart.
    /// </summary>
    protected void Report(AdsEventType adsEvent) => onAdCallback?.Invoke(adsEvent, this);

    protected void ReportBannerLoad(bool loaded) =>
        Report(loaded ? AdsEventType.BannerLoaded : AdsEventType.BannerFailedToLoad);

    protected void ReportInterstitialLoad(bool loaded) =>
        Report(loaded ? AdsEventType.InterstitialLoaded : AdsEventType.InterstitialFailedToLoad);

    protected void ReportRewardedLoad(bool loaded) =>
        Report(loaded ? AdsEventType.RewardAdLoaded : AdsEventType.RewardAdFailedToLoad);

    /// <summary>
    /// An interstitial gives no reward, so it reports the same close whether or not it was
    /// completed.
    /// </summary>
    protected void ReportInterstitialClose(bool completed) => Report(AdsEventType.InterstitialClosed);

    /// <summary>
    /// Earned comes before closed, so a listener knows of the reward by the time the advert closes.
    /// A completed advert gives two events, a skipped one only RewardAdClosed.
    /// </summary>
    protected void ReportRewardedClose(bool completed)
    {
        if (completed)
            Report(AdsEventType.RewardAdEarned);
        Report(AdsEventType.RewardAdClosed);
    }
}
