using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Vantorel.Tools.Scripts;

namespace Vantorel.Tools.Shots;

/// <summary>Lets a tool draw on a Linux machine that has no display.</summary>
public static class VirtualScreen
{
    /// <summary>
    /// A connection to the Xvfb that this tool started, open for as long as the tool runs. Xvfb ends when its last
    /// client leaves, and on a loaded machine it may take so long to notice that the next window, or the question
    /// whether it still answers, comes in first: it then ends under that window, which cannot open.
    /// </summary>
    private static nint kept;

    /// <summary>Whether the display is an Xvfb that this tool started.</summary>
    public static bool IsOwn => kept != 0;

    /// <summary>
    /// Starts Xvfb if there is no display. The one that this tool starts stays until the tool ends, for its windows one
    /// after another and for the runs of these tools that it starts.
    /// </summary>
    public static void EnsureDisplay()
    {
        if (
            !OperatingSystem.IsLinux()
            || kept != 0
            || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } and var shown && Answers(shown)
        )
            return;

        try
        {
            var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -terminate -screen 0 1280x2048x24")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            var display = $":{Process.Start(start)!.StandardOutput.ReadLine()}";
            kept = XOpenDisplay(display);

            // Native code does not see what .NET sets, nor the other way round.
            SetNativeVariable("DISPLAY", display, overwrite: 1);
            Environment.SetEnvironmentVariable("DISPLAY", display);
        }
        catch (Win32Exception)
        {
            throw new ScriptFailure("drawing needs a display, or Xvfb");
        }
    }

    /// <summary>Makes the windows opened from now on draw on the processor, as on a machine without a graphics card.</summary>
    public static void DrawInSoftware()
    {
        if (!OperatingSystem.IsLinux())
            return;
        SetNativeVariable("LIBGL_ALWAYS_SOFTWARE", "1", overwrite: 1);
        Environment.SetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE", "1");
    }

    /// <summary>A screen of its own, of the given size, for games in other processes; it ends when disposed.</summary>
    public static Own StartOwn(int width, int height)
    {
        try
        {
            var start = new ProcessStartInfo("Xvfb", $"-displayfd 1 -nolisten tcp -screen 0 {width}x{height}x24")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            var server = Process.Start(start)!;
            return new(server, $":{server.StandardOutput.ReadLine()}");
        }
        catch (Win32Exception)
        {
            throw new ScriptFailure("drawing needs Xvfb");
        }
    }

    public sealed class Own(Process server, string display) : IDisposable
    {
        /// <summary>What <c>DISPLAY</c> is to be set to.</summary>
        public string Display => display;

        public void Dispose()
        {
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }

    private static bool Answers(string display)
    {
        var connection = XOpenDisplay(display);
        if (connection == 0)
            return false;
        _ = XCloseDisplay(connection);
        return true;
    }

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi)]
    private static extern nint XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
