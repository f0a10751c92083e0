/*
 * Shows a cover during an advert and offers a close button after 5 seconds. ShowLoading opens it,
 * FakeCountForRewardVideo restarts the clock for a rewarded advert, and HideLoading ends both. The
 * waits ignore the time scale, so they also run out while the game is paused.
 */
namespace Vantorel.Core.Adverts;

/// <summary>Covers the game while it waits for an advert, and lets the player out if that never comes.</summary>
public sealed class LoadingAdsHUD : SingletonBind<LoadingAdsHUD>
{
    private const float SecondsBeforeClose = 5;
    private const float SecondsToCountAsWatched = 30;
    private const float SecondsToGiveUp = 35;

    public required SceneObject loadingPanel;
    public required SceneObject closeButton;

    private DateTime timeStartShow;
    private bool watchingRewardAd;

    public static bool HasInstance => Initialized;

    public bool IsShowing => loadingPanel.Active;

    public void ShowLoading()
    {
        timeStartShow = Clock.UtcNow;
        loadingPanel.Active = true;
        closeButton.Active = false;
        this.StartRoutineDelay(SecondsBeforeClose, ShowCloseButton, ignoreTimeScale: true);
    }

    public void ShowCloseButton() => closeButton.Active = true;

    public void HideLoading()
    {
        // Pending waits must end with the cover, or the close button and the 35-second limit of
        // one advert would strike during the next.
        StopAllRoutines();
        loadingPanel.Active = watchingRewardAd = false;
    }

    /// <summary>Starts timing a rewarded advert, in case its network never reports back.</summary>
    public void FakeCountForRewardVideo()
    {
        watchingRewardAd = true;
        timeStartShow = Clock.UtcNow;
        this.StartRoutineDelay(SecondsToGiveUp, CompleteIfShowing, ignoreTimeScale: true);
    }

    public void BackHideLoading()
    {
        // Tested before the close button, which is usually visible by then as well: leaving at 31
        // seconds counts as complete, at 10 as failed.
        if (watchingRewardAd && (Clock.UtcNow - timeStartShow).TotalSeconds > SecondsToCountAsWatched)
            AdsTracking.Instance.ForceCompleteAd();
        else if (closeButton.Active)
            AdsTracking.Instance.ForceHideAll();
    }

    private void CompleteIfShowing()
    {
        if (IsShowing)
            AdsTracking.Instance.ForceCompleteAd();
    }
}
