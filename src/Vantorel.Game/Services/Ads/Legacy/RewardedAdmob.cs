/*
 * Loads and shows through Source and passes each outcome to the base class, which deals with the
 * callbacks and the next request.
 */
namespace Vantorel.Services.Ads.Legacy;

/// <summary>A rewarded advert. Its close is reported a moment late, in case the reward follows it.</summary>
public sealed class RewardedAdmob(string adUnitId) : Admob(adUnitId, Type.Rewarded)
{
    private const float CloseDelay = 0.2f;

    public override bool IsLoaded => Source.IsReady(AdUnitId);

    protected override void OnRequest() =>
        Source.Load(
            AdUnitId,
            error =>
            {
                // A null error means the advert has loaded; any text counts as a failure and can
                // lengthen the next delay.
                if (error is null)
                    OnLoaded();
                else
                    OnFailedToLoad(error);
            }
        );

    protected override void OnShow()
    {
        if (Source.Show(AdUnitId, isRewarded: true, OnAdClosed))
            OnOpened();
        else
            OnFailedToShow("No advert is loaded");
    }

    private void OnAdClosed(bool getRewarded)
    {
        if (getRewarded)
            Logs.Log($"[ADS] {AdName}: getRewarded = {getRewarded}");
        Logs.Log($"[ADS] {AdName}: OnAdClosed. Delaycallback= 0.2s");
        // OnClosed also schedules the next request, so reloading waits for this delay too.
        Callback.CallSchedule(OnClosed, getRewarded, CloseDelay);
    }
}
