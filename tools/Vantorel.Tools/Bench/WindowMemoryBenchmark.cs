using System.Diagnostics;
using Vantorel.Desktop.Windowing;
using Vantorel.Match;
using Vantorel.Tools.Playing;
using Vantorel.Tools.Shots;
using Vantorel.Tools.Sim;

namespace Vantorel.Tools.Bench;

/// <summary>
/// The most memory that the game takes in the window that a player gets on a display of 1920 × 1080, drawn every
/// frame: the built game on a fresh profile's first start, which is the tutorial, and on its first start on an advanced
/// profile, up to a home screen that has stood for a few seconds; and the game in a process of these tools on a fresh
/// profile's first start, then on its way to the home screen, there, through the first campaign level and back home.
/// Where there is no graphics card, the textures and the buffers of the window are the process's own memory too.
/// </summary>
public sealed class WindowMemoryBenchmark : IBenchmark
{
    private const int DisplayWidth = 1920;
    private const int DisplayHeight = 1080;
    private const string Figure = "window_memory_mb";
    private const double Limit = 400;

    private const float HomeSeconds = 5;
    private const float TutorialSeconds = 10;

    /// <summary>Long enough for a fresh start to load the tutorial's match and fly it for a while.</summary>
    private const float FirstStartSeconds = 20;
    private const float SceneSeconds = 60;
    private const double Megabyte = 1024 * 1024;

    public string Name => "window-memory";

    public bool IsPart => true;

    /// <summary>Weighs both on a display of their own, each in a process of its own.</summary>
    public static IEnumerable<Figure> OnDisplay(int seed)
    {
        var fresh = StartBenchmark.PeakOnFirstStart(TimeSpan.FromSeconds(FirstStartSeconds)) / Megabyte;
        var built = StartBenchmark.PeakAtHome(seed, TimeSpan.FromSeconds(HomeSeconds)) / Megabyte;
        var played = Played(seed).Single(figure => figure.Name == Figure).Value;
        Console.WriteLine(
            FormattableString.Invariant(
                $"window_memory: the built game on a fresh profile's first start {fresh:0} MB, at its home screen {built:0} MB, through a match and back home {played:0} MB"
            )
        );
        return [new(Figure, Math.Max(fresh, Math.Max(built, played)), AtMost: Limit)];
    }

    private static IReadOnlyList<Figure> Played(int seed)
    {
        using var screen = VirtualScreen.StartOwn(DisplayWidth, DisplayHeight);
        return BenchTool.Alone(
            "window-memory",
            seed,
            arguments =>
            {
                var start = new ProcessStartInfo("dotnet", arguments.Prepend(typeof(ChildProcess).Assembly.Location))
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                };
                start.Environment["DISPLAY"] = screen.Display;
                return Process.Start(start)!;
            }
        );
    }

    /// <summary>Without a display, it makes one of the size and weighs the game there.</summary>
    public IEnumerable<Figure> Measure(int seed) =>
        Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } ? Weigh(seed) : OnDisplay(seed);

    private static Figure[] Weigh(int seed)
    {
        using var run = new GameRun(new RunOptions(Seed: seed));
        using var window = GameWindow.OpenForPlayer(Path.Combine(run.DataFolder, "pictures"));
        Scenes.Loading += PreparePictures;
        run.AfterFrame += window.Draw;
        try
        {
            var tutorial = FirstStart(run);
            if (SimTool.Boot(run) is { } trouble)
                throw new InvalidOperationException($"The game did not reach its home screen: {trouble}");
            run.Wait(HomeSeconds);
            var home = Peak();

            MemoryBenchmark.PlayFirstLevel(run, new Autopilot(run));
            MemoryBenchmark.GoHome(run);
            run.Wait(HomeSeconds);
            Console.WriteLine(
                FormattableString.Invariant(
                    $"window_memory: a window of {Raylib_cs.Raylib.GetRenderWidth()} × {Raylib_cs.Raylib.GetRenderHeight()} pixels; the most in a fresh profile's tutorial {tutorial:0} MB, then up to the first home screen {home:0} MB; the managed heap at the end {GC.GetGCMemoryInfo().HeapSizeBytes / Megabyte:0} MB"
                )
            );
            return [new(Figure, Peak(), AtMost: Limit)];
        }
        finally
        {
            run.AfterFrame -= window.Draw;
            Scenes.Loading -= PreparePictures;
        }
    }

    /// <summary>
    /// Starts the game on its fresh profile, which goes straight into the tutorial's match, and gives the most memory
    /// held once the autopilot has flown it for a while. The game is then left, as a player who closes it would.
    /// </summary>
    private static double FirstStart(GameRun run)
    {
        run.Start();
        var autopilot = new Autopilot(run);
        autopilot.Engage();
        try
        {
            if (
                !run.WaitUntil(
                    () => Game.Optional is { } game && game.Exists() && game.IsState(GameState.Playing),
                    SceneSeconds
                )
            )
                throw new InvalidOperationException("A fresh profile's first start did not bring up the tutorial.");
            run.Wait(TutorialSeconds);
            return Peak();
        }
        finally
        {
            autopilot.Disengage();
            run.Quit();
        }
    }

    // As the game's own window does, so that a scene shows its pictures from its first frame.
    private static void PreparePictures(SceneLoad load) => load.WaitFor(Preload.Scene(load.Template));

    /// <summary>The most memory that the process has held in real pages at any one time.</summary>
    private static double Peak()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / Megabyte;
    }
}
