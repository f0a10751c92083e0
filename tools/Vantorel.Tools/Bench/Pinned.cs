using System.Diagnostics;
using System.Globalization;
using Vantorel.Tools.Shots;

namespace Vantorel.Tools.Bench;

/// <summary>Another run of these tools that may use only some cores, as on a player's smaller machine.</summary>
public static class Pinned
{
    /// <summary>Whether this machine can pin a process, and has more cores than are wanted.</summary>
    public static bool CanPin(int cores) => OperatingSystem.IsLinux() && Environment.ProcessorCount > cores;

    /// <summary>The last cores of the machine, where the system's own work is least likely to sit.</summary>
    public static IReadOnlyList<string> LastCores(int count) =>
        [
            .. Enumerable
                .Range(Environment.ProcessorCount - count, count)
                .Select(core => core.ToString(CultureInfo.InvariantCulture)),
        ];

    /// <summary>
    /// A screen server that this tool started runs on any core, so the run starts one of its own, on its cores; a
    /// display that was given is shared.
    /// </summary>
    public static Process Start(IReadOnlyList<string> cores, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(
            "taskset",
            ["-c", string.Join(',', cores), "dotnet", typeof(Pinned).Assembly.Location, .. arguments]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (VirtualScreen.IsOwn)
            start.Environment.Remove("DISPLAY");
        return Process.Start(start)!;
    }
}
