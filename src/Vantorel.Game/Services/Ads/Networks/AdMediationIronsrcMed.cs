/*
 * Runs a network that is started with an app key and then loads its three kinds of advert under
 * fixed unit names. Load answers go to the base class, which reports them as events. For banners
 * it also keeps its own flag, set by the load's answer and cleared by DestroyBanner, and
 * ShowBanner does nothing while that flag is false.
 */
namespace Vantorel.Services.Ads.Networks;

/// <summary>The second network. Its banners lie at the top or the bottom, wherever they were loaded.</summary>
public sealed class AdMediationIronsrcMed : AdMediationFramework
{
    private const string BannerUnit = "banner";
    private const string InterstitialUnit = "interstitial";
    private const string RewardedUnit = "rewarded";

    private bool isBannerLoaded;

    /// <summary>
    /// Reduces the requested position to an edge: BottomLeft becomes Bottom and is shown at (0.5,
    /// 0), while TopRight, and whatever else is not a bottom position, becomes Top at (0.5, 1).
    /// </summary>
    private BannerAdPosition BannerEdge =>
        DefaultBannerPos is BannerAdPosition.Bottom or BannerAdPosition.BottomLeft or BannerAdPosition.BottomRight
            ? BannerAdPosition.Bottom
            : BannerAdPosition.Top;

    /// <summary>
    /// Reports as soon as Source.Initialize returns, without waiting for an answer from the
    /// network.
    /// </summary>
    public override void Initialization(Action<AdsEventType, AdMediationFramework> callback, AdsConfig config)
    {
        base.Initialization(callback, config);
        Source.Initialize(AdsConfig.ForPlatform(config.ironsrcAppkeyAndroid, config.ironsrcAppkeyIos));
        Report(AdsEventType.OnSDKInitialized);
    }

    public override void RequestBanner(BannerAdPosition position)
    {
        base.RequestBanner(position);
        // The flag is assigned inside the argument, so it is already up to date when the callback
        // hears of the load.
        Source.Load(BannerUnit, error => ReportBannerLoad(isBannerLoaded = error is null));
    }

    public override void RequestInterstitial() =>
        Source.Load(InterstitialUnit, error => ReportInterstitialLoad(error is null));

    public override void RequestRewardBasedVideo() =>
        Source.Load(RewardedUnit, error => ReportRewardedLoad(error is null));

    public override void ShowBanner(BannerAdPosition position)
    {
        if (isBannerLoaded)
            Source.ShowBanner(PlaceOf(BannerEdge));
    }

    public override void ShowInterstitial() =>
        Source.Show(InterstitialUnit, isRewarded: false, ReportInterstitialClose);

    public override void ShowRewardBasedVideo() => Source.Show(RewardedUnit, isRewarded: true, ReportRewardedClose);

    public override bool IsBannerLoaded() => isBannerLoaded;

    public override bool IsInterstitialLoaded() => Source.IsReady(InterstitialUnit);

    public override bool IsRewardBasedVideoLoaded() => Source.IsReady(RewardedUnit);

    /// <summary>
    /// Unlike HideBanner, which keeps the flag, this makes ShowBanner wait for another successful
    /// load.
    /// </summary>
    public override void DestroyBanner()
    {
        isBannerLoaded = false;
        base.DestroyBanner();
    }

    public override void ShowMediationTestSuite()
    {
        Log.Info(">>>>>show ironSrc test suite!");
        Source.ShowTestSuite();
    }
}
