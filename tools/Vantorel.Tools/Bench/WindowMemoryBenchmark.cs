using System.Diagnostics;
using System.Globalization;
using Vantorel.Desktop.Windowing;
using Vantorel.Tools.Playing;
using Vantorel.Tools.Shots;
using Vantorel.Tools.Sim;

namespace Vantorel.Tools.Bench;

/// <summary>
/// The most memory that the game takes in the window that a player gets on a display of 1920 × 1080, drawn every
/// frame: on its way to the home screen, there, through the first campaign level and back on the home screen. Where
/// there is no graphics card, the textures and the buffers of the window are the process's own memory too.
/// </summary>
public sealed class WindowMemoryBenchmark : IBenchmark
{
    public const int DisplayWidth = 1920;
    public const int DisplayHeight = 1080;

    private const float HomeSeconds = 5;
    private const double Megabyte = 1024 * 1024;

    public string Name => "window-memory";

    public bool IsPart => true;

    /// <summary>Weighs it on a display of its own, in a process of its own.</summary>
    public static IReadOnlyList<Figure> OnDisplay(int seed)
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
            if (SimTool.Boot(run) is { } trouble)
                throw new InvalidOperationException($"The game did not reach its home screen: {trouble}");
            run.Wait(HomeSeconds);
            var home = Peak();

            MemoryBenchmark.PlayFirstLevel(run, new Autopilot(run));
            MemoryBenchmark.GoHome(run);
            run.Wait(HomeSeconds);
            Console.WriteLine(
                FormattableString.Invariant(
                    $"window_memory: a window of {Raylib_cs.Raylib.GetRenderWidth()} × {Raylib_cs.Raylib.GetRenderHeight()} pixels; the peak up to the first home screen {home:0} MB, of which the managed heap now holds {GC.GetGCMemoryInfo().HeapSizeBytes / Megabyte:0} MB"
                )
            );
            return [new("window_memory_mb", Peak(), AtMost: 400)];
        }
        finally
        {
            run.AfterFrame -= window.Draw;
            Scenes.Loading -= PreparePictures;
        }
    }

    // As the game's own window does, so that a scene shows its pictures from its first frame.
    private static void PreparePictures(SceneLoad load) => load.WaitFor(Preload.Pictures(load.Template));

    /// <summary>The most memory that the process has held in real pages at any one time.</summary>
    private static double Peak()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / Megabyte;
    }
}
