using Vantorel.Services.Ads;
using Vantorel.Services.Purchases;

namespace Vantorel.Core.Adverts;

/// <summary>How screens show adverts.</summary>
public sealed class AdsTracking : Singleton<AdsTracking>
{
    private const string Completed = "complete";
    private const string Failed = "fail";

    public bool IsRemoveAds => Network.IsInternetAvaiable && GameIAP.Instance.IsRemovedAds;

    /// <summary>Starts the networks, whose first adverts are ready a few seconds later.</summary>
    public override void Preload() => _ = AdsManager.Instance;

    public bool HasRewardVideo() => Mediation.Instance.HasRewardVideo;

    /// <summary>
    /// Ask <see cref="HasRewardVideo"/> first: without a video, neither callback runs. A video watched to its end is
    /// also announced on the bus, where missions and VIP points count it.
    /// </summary>
    public void ShowRewardVideo(Action? onCompleted, Action? onFailed = null) =>
        Mediation.Instance.ShowRewardVideo(
            () =>
            {
                LoadingAdsHUD.Optional?.HideLoading();
                onCompleted?.Invoke();
                EventDispatcher.Instance.Dispatch(EventKey.OnWatchVideoAdsComplated);
            },
            () =>
            {
                LoadingAdsHUD.Optional?.HideLoading();
                onFailed?.Invoke();
            }
        );

    public void ShowInterstitial(Action? onCompleted, Action? onFailed = null)
    {
        if (Network.IsInternetAvaiable && !IsRemoveAds)
            Mediation.Instance.ShowInterstitial(onCompleted);
        else
            onFailed?.Invoke();
    }

    public void ForceCompleteAd() => CloseOverlay(AdsType.Interstitial, Completed);

    public void ForceCompleteInterstitial() => ForceCompleteAd();

    public void ForceHideAll() => CloseOverlay(AdsType.Interstitial, Failed);

    public void ForceCompleteRewardAd()
    {
        CloseOverlay(AdsType.Revive, Completed);
        EventDispatcher.Instance.Dispatch(EventKey.OnWatchVideoAdsComplated);
    }

    protected override void Initialize() => Mediation.Instance.Preload();

    private static void CloseOverlay(AdsType type, string status)
    {
        LoadingAdsHUD.Optional?.HideLoading();
        GameTracking.TrackingAds(type, status);
    }
}
