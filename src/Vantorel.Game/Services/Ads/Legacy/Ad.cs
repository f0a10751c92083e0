/*
 * Runs the request cycle that the older layer's formats share. Request schedules OnRequest after a
 * delay set by the failures so far, and the subclass answers through OnLoaded or OnFailedToLoad,
 * which let the next request in. Show stores two callbacks before OnShow; OnClosed or
 * OnFailedToShow then schedules one of them and a new Request.
 */
namespace Vantorel.Services.Ads.Legacy;

/// <summary>One format of one network in the older ad layer. It loads itself again after every show and failure.</summary>
public abstract class Ad
{
    /// <summary>
    /// Indexed by failures in a row: none waits 2 seconds, two wait 10, and twelve or more wait
    /// 600.
    /// </summary>
    private static readonly double[] retryTimes = [2, 5, 10, 20, 60, 60, 120, 120, 240, 240, 400, 400, 600];

    private Action? onComplete;
    private Action? onFail;
    /// <summary>
    /// True from an accepted Request, its delay included, so that repeated calls schedule only one
    /// attempt.
    /// </summary>
    private bool requesting;
    private int retry;

    protected Ad(Sponsor sponsor, string adUnitId, Type type)
    {
        (AdName, AdUnitId, Kind) = ($"{sponsor}_{type}", adUnitId, type);
        Logs.Log($"{LogPrefix} Initialize id={adUnitId}");
    }

    public enum Type
    {
        Rewarded,
        Interstitial,
        BannerBottom,
        BannerTop,
    }

    public enum Sponsor
    {
        Admob,
    }

    public Type Kind { get; }

    public string AdName { get; }

    public string AdUnitId { get; }

    public abstract bool IsLoaded { get; }

    private string LogPrefix => $"<color=yellow>[ADS {AdName}]</color>";

    /// <summary>The seconds to wait before a request, after so many failures in a row.</summary>
    public static double GetRetryTime(int n) => n >= 0 && n < retryTimes.Length ? retryTimes[n] : retryTimes[^1];

    public void Request()
    {
        if (requesting)
            return;

        // Returns before the flag is set and schedules nothing, so a later call can start afresh.
        if (!Network.IsInternetAvaiable)
        {
            Logs.Log($"{LogPrefix} Request failed: No internet available.");
            return;
        }

        requesting = true;
        var delay = GetRetryTime(retry);
        Logs.LogFormat("{0} Request: delay={1}s, retry={2}", LogPrefix, delay, retry);
        Callback.CallSchedule(TryRequest, (float)delay);
    }

    public void Show(Action? completed, Action? failed)
    {
        (onComplete, onFail) = (completed, failed);
        OnShow();
    }

    public virtual void Hide() { }

    public void CallSuccess()
    {
        // The callback is handed over before the fields are cleared, so it is still scheduled,
        // while a later OnClosed finds none.
        Callback.CallSchedule(onComplete);
        (onComplete, onFail) = (null, null);
    }

    protected abstract void OnRequest();

    protected abstract void OnShow();

    protected void OnLoaded()
    {
        (requesting, retry) = (false, 0);
        Logs.Log($"{LogPrefix} LoadedSuccessfully. Ready to show");
    }

    protected void OnFailedToLoad(string message)
    {
        Logs.LogError($"{LogPrefix} FailedToLoad: {message}");
        (requesting, retry) = (false, retry + 1);
        // Request would return at once if the flag were still set. After a first failure retry is
        // 1, so this attempt waits 5 seconds.
        Excutor.Schedule(Request);
    }

    protected void OnFailedToShow(string message)
    {
        Logs.LogError($"{LogPrefix} FailedToShow: {message}");
        requesting = false;
        Callback.CallSchedule(onFail);
        Excutor.Schedule(Request);
    }

    protected void OnOpened()
    {
        Logs.Log($"{LogPrefix} Opening..");
        Logs.Log($"{LogPrefix} Start Show");
    }

    protected void OnClosed(bool completed)
    {
        Logs.Log($"{LogPrefix} Closed completed={completed}. Call Request new one.");
        Callback.CallSchedule(completed ? onComplete : onFail);
        Excutor.Schedule(Request);
    }

    private void TryRequest()
    {
        try
        {
            OnRequest();
        }
        catch (InvalidOperationException failure)
        {
            // Frees the flag without counting a failure or scheduling a retry, so the next Request
            // waits just as long. BannerAdmob ends here on each attempt.
            requesting = false;
            Logs.LogError($"{LogPrefix} Error OnRequest: {failure.Message}");
        }
    }
}
