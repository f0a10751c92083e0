/*
 * Stands between the game and AnalyticsLog, which may not be ready when the first events occur.
 * Initialize registers InitAnalytics with SdkFirebase; until that runs, Push collects the calls in
 * one delegate, and afterwards it runs them at once. Events and user properties share that
 * delegate, so they go out in the order in which they were made. Advert earnings are the exception
 * and go to the log directly.
 */
using Vantorel.Platform.Adverts;
using Vantorel.Platform.Analytics;

namespace Vantorel.Services.Analytics;

/// <summary>Hands events and user properties to the analytics log, keeping them in order until it is ready.</summary>
public sealed class SdkFirebaseAnalytics : Singleton<SdkFirebaseAnalytics>
{
    private const float MicrosPerUnit = 1_000_000;

    private bool available;
    private Action? callOnAvailable;

    public void SetUserProperty(string name, string property)
    {
        DebugLog("UserProperty: name={0}, property={1}", name, property);
        Push(() => AnalyticsLog.SetUserProperty(name, property));
    }

    public void LogEvent(string eventName, string paraName, string paraValue) =>
        LogSingle(eventName, new(paraName, paraValue));

    public void LogEvent(string eventName, string paraName, long paraValue) =>
        LogSingle(eventName, new(paraName, paraValue));

    public void LogEvent(string eventName, string paraName, double paraValue) =>
        LogSingle(eventName, new(paraName, paraValue));

    /// <summary>
    /// A null array is sent as an empty one. The array is captured, not copied, so the caller must
    /// not change it while the event may still be waiting.
    /// </summary>
    public void LogEvent(string eventName, AnalyticsParameter[]? para = null)
    {
        DebugLog("Event: {0}, paraCount={1}", eventName, para?.Length ?? 0);
        Push(() => AnalyticsLog.LogEvent(eventName, para ?? []));
    }

    /// <summary>Reports what an advert earned. It does not wait in the queue.</summary>
    public void AdmobRewardAdsPaidEvent(string unitId, AdValue adValue)
    {
        Logs.LogFormat(
            "HandleAdPaidEvent received with ad value (in micros): {0}, precision: {1}, currency:{2} from ad network adapter admob",
            adValue.Micros,
            adValue.Precision,
            adValue.CurrencyCode
        );
        // Sends the amount twice, in micros and in whole units: 2,500,000 micros become a value of
        // 2.5. The call bypasses Push, so it can overtake queued events and is not held back by
        // the editor check.
        AnalyticsLog.LogEvent(
            "Ad_Impression_Revenue",
            [
                new("value_micro", adValue.Micros),
                new("value", (double)(adValue.Micros / MicrosPerUnit)),
                new("currency", adValue.CurrencyCode),
                new("precision", (long)adValue.Precision),
                new("ad_unit_id", unitId),
                new("network", "admob"),
            ]
        );
    }

    protected override void Initialize() => SdkFirebase.Instance.InitModule(InitAnalytics);

    private static void DebugLog(string format, params ReadOnlySpan<object?> args) =>
        Logs.LogFormat("[FIREBASE-Analytics]" + format, args);

    private void InitAnalytics()
    {
        // Set before the queue runs: a queued action that pushes another event then sends it at
        // once. Otherwise that event would join a delegate that is cleared two lines below and be
        // lost.
        available = true;
        callOnAvailable?.Invoke();
        callOnAvailable = null;
    }

    private void LogSingle(string eventName, AnalyticsParameter parameter)
    {
        DebugLog("Event: {0} [{1}:{2}]", eventName, parameter.Name, parameter.Value);
        Push(() => AnalyticsLog.LogEvent(eventName, [parameter]));
    }

    /// <summary>
    /// In the editor the action is dropped, neither run nor queued. Elsewhere += keeps the order,
    /// as a delegate calls its targets in the order they were added.
    /// </summary>
    private void Push(Action action)
    {
        if (Config.IsEditor)
            return;

        if (available)
            action();
        else
            callOnAvailable += action;
    }
}
