/*
 * Runs a network that starts asynchronously: Initialization passes OnStarted to the source, and
 * only a start without an error is reported as OnSDKInitialized. The placement names are fixed for
 * each platform and do not depend on the config. Requests go through Load, and the interstitial
 * and rewarded shows through Show; both log the outcome before the base class reports it. Banners
 * are shown directly on Source.
 */
namespace Vantorel.Services.Ads.Networks;

/// <summary>The third network. It gets no requests until it has started, and none at all if that fails.</summary>
public sealed class AdMediationVideoNet : AdMediationFramework
{
    /// <summary>
    /// Field initializers run before the constructor body and cannot read instance members, so
    /// ForPlatform is called here on the AdsConfig type, not on the inherited property of that
    /// name.
    /// </summary>
    private readonly string bannerId = AdsConfig.ForPlatform("Banner_Android", "Banner_iOS");
    private readonly string interstitialId = AdsConfig.ForPlatform("Interstitial_Android", "Interstitial_iOS");
    private readonly string rewardAdId = AdsConfig.ForPlatform("Rewarded_Android", "Rewarded_iOS");

    public override void Initialization(Action<AdsEventType, AdMediationFramework> callback, AdsConfig config)
    {
        base.Initialization(callback, config);
        Source.Initialize(AdsConfig.ForPlatform(config.videoNetGameIdAndroid, config.videoNetGameIdIos), OnStarted);
    }

    public override void RequestBanner(BannerAdPosition position)
    {
        base.RequestBanner(position);
        Load(bannerId, ReportBannerLoad);
    }

    public override void RequestInterstitial() => Load(interstitialId, ReportInterstitialLoad);

    public override void RequestRewardBasedVideo() => Load(rewardAdId, ReportRewardedLoad);

    public override void ShowBanner(BannerAdPosition position) => Source.ShowBanner(PlaceOf(position));

    public override void ShowInterstitial() => Show(interstitialId, isRewarded: false, ReportInterstitialClose);

    public override void ShowRewardBasedVideo() => Show(rewardAdId, isRewarded: true, ReportRewardedClose);

    public override bool IsBannerLoaded() => Source.IsReady(bannerId);

    public override bool IsInterstitialLoaded() => Source.IsReady(interstitialId);

    public override bool IsRewardBasedVideoLoaded() => Source.IsReady(rewardAdId);

    /// <summary>
    /// On failure the callback hears nothing, so whoever waits for OnSDKInitialized keeps waiting;
    /// the log line is the only trace.
    /// </summary>
    private void OnStarted(string? error)
    {
        Log.Info(error is null ? "Init Success" : $"Init Failed: [InvalidArgument]: {error}");
        if (error is null)
            Report(AdsEventType.OnSDKInitialized);
    }

    private void Load(string placement, Action<bool> report) =>
        Source.Load(
            placement,
            error =>
            {
                Log.Info(error is null ? $"Load Success: {placement}" : $"Load Failed: [NoFill:{placement}] {error}");
                report(error is null);
            }
        );

    /// <summary>
    /// Wraps the report so that the outcome is logged before it is passed on. The result of
    /// Source.Show tells only whether the show began; whether the advert was watched to its end
    /// arrives later, through Closed.
    /// </summary>
    private void Show(string placement, bool isRewarded, Action<bool> report)
    {
        var started = Source.Show(placement, isRewarded, Closed);
        Log.Info($"Show {(started ? "Start" : "Failed")}: {placement}");

        void Closed(bool completed)
        {
            Log.Info($"Show Complete: [{(completed ? "Completed" : "Skipped")}] {placement}");
            report(completed);
        }
    }
}
