using System.ComponentModel;
using System.Diagnostics;

namespace Vantorel.Platform;

/// <summary>Opens web pages in the system's browser.</summary>
public static class Links
{
    /// <summary>False for anything but an http or https address, which the system might run rather than show.</summary>
    public static bool Open(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var page) || page.Scheme is not ("http" or "https"))
            return false;

        Log.Info($"Opening {page.AbsoluteUri}");

        // Nobody is watching a test or a tool.
        return !World.Options.RealTime || Launch(page);
    }

    private static bool Launch(Uri page)
    {
        try
        {
            Process.Start(new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true })?.Dispose();
            return true;
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"No browser could be started: {failure.Message}");
            return false;
        }
    }
}
