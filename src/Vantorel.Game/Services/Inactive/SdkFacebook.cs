namespace Vantorel.Services.Inactive;

/// <summary>A social network's service, which this build leaves switched off.</summary>
public sealed class SdkFacebook : SingletonFreeAlive<SdkFacebook>
{
    public static bool IsEnable => false;

    /// <summary>The module never runs.</summary>
    public void InitModule(Action? module) => ReportOff();

    protected override void OnCreated() => ReportOff();

    private static void ReportOff() => BuildSwitch.ReportMissing("FACEBOOK", "FACEBOOK_ENABLE");
}
