/*
 * Runs a network whose advert units come from the config, by platform and kind. Initialization has
 * to come first, since it stores both the config that the unit properties read and the callback
 * that hears the results. The three requests go through Load, which logs the answer and hands
 * success or failure to the base class to report. Shows go straight to Source, and a closed
 * interstitial or rewarded advert comes back as an event.
 */
namespace Vantorel.Services.Ads.Networks;

/// <summary>The first network, and the only one that reports what its adverts earn.</summary>
public sealed class AdMediationAdmobMed : AdMediationFramework
{
    // Set by the request, so a banner can be shown before it has loaded.
    private bool hasBannerView;

    private AdsConfigAdmob Units => AdsConfig.admobConfig;

    private string BannerUnit => AdsConfig.ForPlatform(Units.bannerMediationAndroid, Units.bannerMediationIos);

    private string InterstitialUnit =>
        AdsConfig.ForPlatform(Units.interstitialMediationAndroid, Units.interstitialMediationIos);

    private string RewardedUnit => AdsConfig.ForPlatform(Units.rewardAdMediationAndroid, Units.rewardAdMediationIos);

    /// <summary>
    /// Call it once for each instance: every call adds another Paid handler, and the same earnings
    /// would then be reported twice. The base call comes first because Report reaches nobody until
    /// the callback is stored.
    /// </summary>
    public override void Initialization(Action<AdsEventType, AdMediationFramework> callback, AdsConfig config)
    {
        base.Initialization(callback, config);
        Source.Paid += (unitId, value) => SdkFirebaseAnalytics.Instance.AdmobRewardAdsPaidEvent(unitId, value);
        Log.Info("Initialization complete.");
        Report(AdsEventType.OnSDKInitialized);
    }

    /// <summary>
    /// The base call records the position. The banner on screen is then taken down, so the old one
    /// does not stay up while its successor loads.
    /// </summary>
    public override void RequestBanner(BannerAdPosition position)
    {
        base.RequestBanner(position);
        DestroyBanner();
        hasBannerView = true;
        Load(BannerUnit, "Banner", ReportBannerLoad);
    }

    public override void RequestInterstitial() =>
        Load(InterstitialUnit, "Interstitial", ReportInterstitialLoad, failureMark: "_=_=_ ");

    public override void RequestRewardBasedVideo() => Load(RewardedUnit, "Rewarded", ReportRewardedLoad);

    public override void ShowBanner(BannerAdPosition position)
    {
        if (!hasBannerView)
            return;

        Log.Info($"show admob med banner at {position}");
        Source.ShowBanner(PlaceOf(position));
    }

    public override void ShowInterstitial() =>
        Source.Show(InterstitialUnit, isRewarded: false, ReportInterstitialClose);

    public override void ShowRewardBasedVideo() => Source.Show(RewardedUnit, isRewarded: true, ReportRewardedClose);

    public override bool IsBannerLoaded() => hasBannerView;

    public override bool IsInterstitialLoaded()
    {
        var isLoaded = Source.IsReady(InterstitialUnit);
        Log.Info($"admobMed, interstitial loaded: {isLoaded}");
        return isLoaded;
    }

    public override bool IsRewardBasedVideoLoaded() => Source.IsReady(RewardedUnit);

    public override void ShowMediationTestSuite()
    {
        Log.Info(">>>>>show medation test suite!");
        Source.ShowTestSuite();
    }

    /// <summary>
    /// A null error means success. The failure mark stands only before a failure message, as in
    /// "_=_=_ Interstitial ad failed to load with error: ...".
    /// </summary>
    private void Load(string unit, string kind, Action<bool> report, string failureMark = "") =>
        Source.Load(
            unit,
            error =>
            {
                Log.Info(
                    error is null ? $"{kind} ad loaded." : $"{failureMark}{kind} ad failed to load with error: {error}"
                );
                report(error is null);
            }
        );
}
