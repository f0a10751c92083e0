/*
 * Leads both LogEvent overloads into Log, which, like Init, only reports the missing define, so no
 * event is sent from here.
 */
namespace Vantorel.Services.Inactive;

/// <summary>Install attribution, which this build leaves switched off.</summary>
public sealed class SdkAppsFlyerAnalytics : Singleton<SdkAppsFlyerAnalytics>
{
    public const string ConditionString = "APPSFLYER_ENABLE";

    public void Init() => ReportOff();

    public void LogEvent(string eventName) => Log(eventName, []);

    public void LogEvent(string eventName, string paraName, string paraValue) =>
        Log(eventName, new() { [paraName] = paraValue });

    public void LogEvent(string eventName, ParameterBuilder parameterBuilder) =>
        Log(eventName, parameterBuilder.BuildString());

    /// <summary>
    /// Callers still build the dictionary, but its contents and the event name are dropped here.
    /// </summary>
    public void Log(string eventName, Dictionary<string, string> para) => ReportOff();

    protected override void Initialize() => Init();

    private static void ReportOff() => BuildSwitch.ReportMissing("APPSFLYER", ConditionString);
}
