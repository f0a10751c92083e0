using System.Diagnostics;
using System.Runtime.InteropServices;
using Vantorel.Tools.Playing;
using Vantorel.Tools.Scripts;
using Vantorel.Tools.Scripts.Steps;
using Vantorel.Tools.Shots;

namespace Vantorel.Tools.Bench;

/// <summary>
/// Launches the built game on an advanced profile, as a returning player does, and times it until its home screen
/// takes input, less the waits that the game keeps on purpose.
/// </summary>
public sealed class StartBenchmark : IBenchmark
{
    /// <summary>
    /// The scene loader's four fades of 0.15 s on the way to the home screen, and the second for which the first home
    /// screen holds its input before it starts the services. The half second for which the loading screen shows at the
    /// least is not counted out, since the home scene is loaded meanwhile.
    /// </summary>
    private const double OwnWaits = 4 * 0.15 + 1;

    /// <summary>The first start also makes the built-in server's database; the median of the others counts.</summary>
    private const int TimedStarts = 3;

    private const int Terminate = 15;

    /// <summary>A common desktop display: the game's window takes most of its height.</summary>
    private const int DisplayWidth = 1920;
    private const int DisplayHeight = 1080;

    private static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    public string Name => "start";

    public IEnumerable<Figure> Measure(int seed)
    {
        using var screen = VirtualScreen.StartOwn(DisplayWidth, DisplayHeight);
        using var folder = new TemporaryFolder();
        var data = Path.Combine(folder.Path, "data");
        using (var run = new GameRun(new RunOptions(seed, DataFolder: data)))
            ProfileSteps.Profile(new Script(run), ProfileSteps.Player.Advanced);

        Start(data, folder.Path, screen.Display);
        var seconds = Enumerable
            .Range(0, TimedStarts)
            .Select(_ => Start(data, folder.Path, screen.Display))
            .Order()
            .ToList();
        yield return new("start_s", seconds[TimedStarts / 2] - OwnWaits, AtMost: 2.5);
    }

    /// <summary>The seconds from launch to a home screen that takes input; the game is closed as a player would.</summary>
    private static double Start(string data, string scratch, string display)
    {
        var report = Path.Combine(scratch, "started");
        File.Delete(report);
        var launch = new ProcessStartInfo(Executable, ["--data", data, "--start-report", report])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["LIBGL_ALWAYS_SOFTWARE"] = "1" },
        };

        var watch = Stopwatch.StartNew();
        using var game = Process.Start(launch)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        try
        {
            while (!File.Exists(report))
            {
                if (game.HasExited)
                    throw new InvalidOperationException(
                        $"The game ended before its home screen was ready: {errors.Result}{output.Result}".Trim()
                    );
                if (watch.Elapsed > patience)
                    throw new TimeoutException("The game's home screen was not ready within a minute.");
                Thread.Sleep(2);
            }

            return watch.Elapsed.TotalSeconds;
        }
        finally
        {
            Close(game);
        }
    }

    private static void Close(Process game)
    {
        if (game.HasExited)
            return;
        _ = Kill(game.Id, Terminate);
        if (!game.WaitForExit(patience))
            game.Kill();
        game.WaitForExit();
    }

    /// <summary>The executable that the desktop project built, beside these tools' own build.</summary>
    private static string Executable
    {
        get
        {
            var ours = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            var name = OperatingSystem.IsWindows() ? "Vantorel.Desktop.exe" : "Vantorel.Desktop";
            var own = Path.Combine(ours.Parent!.Parent!.FullName, "Vantorel.Desktop", ours.Name, name);
            return File.Exists(own) ? own : Path.Combine(ours.FullName, name);
        }
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int process, int signal);
}
