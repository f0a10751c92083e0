namespace Vantorel.Services.Inactive;

/// <summary>The complaint of a service that this build leaves switched off.</summary>
internal static class BuildSwitch
{
    public static void ReportMissing(string service, string name) =>
        Logs.LogError($"[{service}] ScriptingDefine is not set: {name} (PlayerSetting/Scripting Define");
}
