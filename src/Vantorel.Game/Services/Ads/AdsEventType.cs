/*
 * Names the events that networks pass to AdsManager.OnAdCallback, whose handler has a case for
 * each.
 */
namespace Vantorel.Services.Ads;

/// <summary>What an ad network reports.</summary>
public enum AdsEventType
{
    OnSDKInitialized,
    BannerFailedToLoad,
    InterstitialFailedToLoad,
    RewardAdFailedToLoad,
    BannerLoaded,
    InterstitialLoaded,
    RewardAdLoaded,
    InterstitialClosed,
    RewardAdClosed,
    RewardAdEarned,
}
