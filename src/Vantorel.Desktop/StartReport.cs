using System.Diagnostics;
using Vantorel.Core.Loading;

namespace Vantorel.Desktop;

/// <summary>
/// Writes the seconds since launch to a file once the home screen is up and takes input, so that a tool can time the
/// game's start from outside. The file appears whole or not at all.
/// </summary>
internal sealed class StartReport(string file)
{
    private bool written;

    public void AfterFrame()
    {
        if (written || !IsHomeReady)
            return;

        written = true;
        var seconds = (DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalSeconds;
        var draft = file + ".part";
        File.WriteAllText(draft, seconds.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture));
        File.Move(draft, file, overwrite: true);
    }

    private static bool IsHomeReady =>
        Scenes.ActiveIndex == SceneDefined.ByIndex.Home
        && !UiPointer.Blocked
        && SceneLoader.Optional is { IsLoading: false };
}
