using System.Diagnostics;
using System.Runtime.InteropServices;
using Vantorel.Core.Loading;
using Vantorel.Desktop;
using Vantorel.Frontend.Home;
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
        var data = AdvancedProfile(seed, folder.Path);
        Start(data, folder.Path, screen.Display);
        var starts = Enumerable
            .Range(0, TimedStarts)
            .Select(_ => Start(data, folder.Path, screen.Display))
            .OrderBy(start => start.Seconds)
            .ToList();
        var median = starts[TimedStarts / 2];
        var ownWaits = OwnWaits(median.Moments);
        Console.WriteLine(
            FormattableString.Invariant(
                $"start: {median.Seconds:0.###} s to a home screen that takes input, less {ownWaits:0.###} s of the game's own waits; the moments, in seconds since launch: {string.Join(", ", median.Moments.Select(moment => $"{moment.Key} {moment.Value:0.###}"))}"
            )
        );
        yield return new("start_s", median.Seconds - ownWaits, AtMost: 2.5);
    }

    /// <summary>
    /// The most memory, in bytes, that the built game held on its first start on an advanced profile, once its home
    /// screen had taken input and then stood for so long.
    /// </summary>
    public static long PeakAtHome(int seed, TimeSpan standing)
    {
        using var screen = VirtualScreen.StartOwn(DisplayWidth, DisplayHeight);
        using var folder = new TemporaryFolder();
        var peak = 0L;
        Start(
            AdvancedProfile(seed, folder.Path),
            folder.Path,
            screen.Display,
            game =>
            {
                Thread.Sleep(standing);
                game.Refresh();
                peak = game.PeakWorkingSet64;
            }
        );
        return peak;
    }

    /// <summary>
    /// The most memory, in bytes, that the built game held on a fresh profile's first start, which goes straight into
    /// the tutorial's match and waits there for the player's first touch, once it had run for so long.
    /// </summary>
    public static long PeakOnFirstStart(TimeSpan running)
    {
        using var screen = VirtualScreen.StartOwn(DisplayWidth, DisplayHeight);
        using var folder = new TemporaryFolder();
        using var game = Process.Start(Launch(Path.Combine(folder.Path, "data"), screen.Display))!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        try
        {
            if (game.WaitForExit(running))
                throw new InvalidOperationException(
                    $"The game ended on its first start: {errors.Result}{output.Result}".Trim()
                );
            game.Refresh();
            return game.PeakWorkingSet64;
        }
        finally
        {
            Close(game);
        }
    }

    private static string AdvancedProfile(int seed, string scratch)
    {
        var data = Path.Combine(scratch, "data");
        using var run = new GameRun(new RunOptions(seed, DataFolder: data));
        ProfileSteps.Profile(new Script(run), ProfileSteps.Player.Advanced);
        return data;
    }

    /// <summary>
    /// The waits that the game keeps on purpose on the way to its first home screen: the scene loader's fade to black
    /// and back before it asks for the home scene, whatever is left of the least time for which the loading screen
    /// shows once the scene could take over, and the second for which the first home screen holds its input before
    /// it starts the services. The loader's fades into the home screen run within that second, so they are not
    /// counted again.
    /// </summary>
    private static double OwnWaits(IReadOnlyDictionary<string, double> moments)
    {
        var loading = moments[StartReport.HomePrepared] - moments[StartReport.HomeAsked];
        return 2 * SceneLoader.FadeSeconds + Math.Max(0, LogoScene.HomeLoadSeconds - loading) + HomeHUD.PreloadDelay;
    }

    /// <summary>
    /// The seconds from launch to a home screen that takes input, and the moments on the way as the game saw them;
    /// the game is closed as a player would.
    /// </summary>
    /// <param name="atHome">What to do with the game once its home screen takes input, before it is closed.</param>
    private static (double Seconds, IReadOnlyDictionary<string, double> Moments) Start(
        string data,
        string scratch,
        string display,
        Action<Process>? atHome = null
    )
    {
        var report = Path.Combine(scratch, "started");
        File.Delete(report);
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(Launch(data, display, "--start-report", report))!;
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

            var seconds = watch.Elapsed.TotalSeconds;
            atHome?.Invoke(game);
            return (seconds, StartReport.Read(report));
        }
        finally
        {
            Close(game);
        }
    }

    private static ProcessStartInfo Launch(string data, string display, params string[] more) =>
        new(Executable, ["--data", data, .. more])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["LIBGL_ALWAYS_SOFTWARE"] = "1" },
        };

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
