using Vantorel.Platform;

namespace Vantorel.Tools.Scripts.Steps;

/// <summary>Makes the device a developer's the way a server's setting does.</summary>
public static class DeveloperSteps
{
    private const string DeveloperKey = "IsDeveloper";
    private const string SomeDeviceId = "d3e10f00d3e10f00d3e10f00d3e10f00";

    /// <summary>
    /// Lists this device among the built-in server's developer devices, and forgets the server's last answer, so
    /// that the next start asks again.
    /// </summary>
    [ScriptStep(NeedsGame = false)]
    public static void Developer(Script script)
    {
        script.Run.Quit();
        script.Run.StartEmpty();
        StoredPreferences.DeleteKey(DeveloperKey);
        StoredPreferences.Save();
        script.Run.Quit();
        var folder = script.Run.DataFolder;
        Directory.CreateDirectory(folder);
        var idFile = Path.Combine(folder, "device-id");
        if (!File.Exists(idFile))
            File.WriteAllText(idFile, SomeDeviceId);

        var id = File.ReadAllText(idFile).Trim();
        File.WriteAllText(Path.Combine(folder, "server.json"), $$"""{ "DeveloperDevices": ["{{id}}"] }""");
    }
}
