namespace Vantorel.Services.Inactive;

/// <summary>A social network's event analytics, which this build leaves switched off.</summary>
public sealed class SdkFacebookAnalytics : Singleton<SdkFacebookAnalytics>
{
    public const string ConditionString = "FACEBOOK_EVENTS";

    public void LogEvent(string eventName, float? value = null, Dictionary<string, object>? para = null) => ReportOff();

    protected override void Initialize() => ReportOff();

    private static void ReportOff() => BuildSwitch.ReportMissing(ConditionString, ConditionString);
}
