/*
 * Passes requests for banners, interstitials and rewarded videos to AdsManager. Show picks the
 * call by the advert's kind and is where the NoAds preference is applied; the other methods do not
 * look at it. Two further ways of asking thin out interstitials, one by chance and one by counting
 * requests for each position.
 */
using Vantorel.Services.Ads;
using Vantorel.Services.Ads.Legacy;

namespace Vantorel.Core.Adverts;

/// <summary>Every kind of advert, with no questions asked about the network or the store.</summary>
public sealed class Mediation : Singleton<Mediation>
{
    public const string NO_ADS = "NO_ADS";

    /// <summary>For each place that asks, the requests skipped since its last interstitial.</summary>
    private readonly Dictionary<string, int> adsDistanceCount = [];

    public bool NoAds
    {
        get => PrefDatas.GetBool(NO_ADS);
        set => PrefDatas.SetBool(NO_ADS, value);
    }

    /// <summary>Starts loading one when there is none.</summary>
    public bool HasInterstitial => Ads.IsInterstitialLoaded();

    public bool HasRewardVideo => Ads.IsRewardBasedVideoLoaded();

    private static AdsManager Ads => AdsManager.Instance;

    public void OnBuyRemoveAds() => NoAds = true;

    public void ShowBanner() => ShowBannerTop();

    public void ShowBannerTop() => Ads.ShowBanner(BannerAdPosition.Top);

    public void ShowBannerBottom() => Ads.ShowBanner(BannerAdPosition.Bottom);

    public void HideBanner() => Ads.HideBanner();

    public void ShowRewardVideo(Action? onCompleted, Action? onFailed) =>
        Ads.ShowRewardBasedVideo(onCompleted, onFailed);

    public void ShowInterstitial(Action? onCompleted) => Ads.ShowInterstitial(onCompleted);

    /// <summary>Calls back only when one was shown.</summary>
    public void ShowInterstitialWithPercent(int percent, Action? onCompleted)
    {
        if (EngineHelper.RandomPercent(percent))
            ShowInterstitial(onCompleted);
    }

    /// <summary>Shows one for every so many requests from the same position, and calls back only then.</summary>
    public void ShowInterstitialWithDistance(int distanceMin, int distanceMax, string position, Action? onCompleted)
    {
        // The distance is drawn afresh for each request: 2 and 4 give 2, 3 or 4, and a maximum
        // below the minimum counts as the minimum. Two zeros show the advert at once and leave the
        // count untouched.
        if (
            (distanceMin == 0 && distanceMax == 0)
            || IsDue(position, Rng.Range(distanceMin, Math.Max(distanceMin, distanceMax) + 1))
        )
            ShowInterstitial(onCompleted);
    }

    public void Show(Ad? ad, Action? onComplete, Action? onFail, float delayTime = 0)
    {
        switch (ad?.Kind)
        {
            // A null advert is only logged; neither callback runs.
            case null:
                Logs.LogError(
                    "[ADS] You must call this first: Mediation.Instance.Initialize() \n or Add the Bootstrap & enable flag preloadAds into your first Scene."
                );
                break;
            // Stands above the NoAds case, so rewarded videos still play for those who have turned
            // adverts off.
            case Ad.Type.Rewarded:
                ShowRewardVideo(onComplete, onFail);
                break;
            // Interstitials and banners are skipped here but reported as complete after the delay,
            // so the caller's flow goes on.
            case not null when NoAds:
                Excutor.Schedule(() => onComplete?.Invoke(), delayTime);
                break;
            case Ad.Type.Interstitial:
                ShowInterstitial(onComplete);
                break;
            // Banners run neither callback.
            case Ad.Type.BannerBottom:
                ShowBannerBottom();
                break;
            case Ad.Type.BannerTop:
                ShowBannerTop();
                break;
        }
    }

    private bool IsDue(string position, int distance)
    {
        // A position's first request only opens its count. With a distance of 3, requests one to
        // three are refused and the fourth is due; after that, every third one is.
        if (adsDistanceCount.TryAdd(position, 0))
            return false;

        var isDue = ++adsDistanceCount[position] >= distance;
        if (isDue)
            adsDistanceCount[position] = 0;
        return isDue;
    }
}
