using System.Diagnostics;
using Vantorel.Core.Loading;
using Vantorel.Match;
using Vantorel.Tools.Playing;
using Vantorel.Tools.Sim;

namespace Vantorel.Tools.Bench;

/// <summary>
/// Plays the first campaign level fifty times over, with the built-in server in the same process, and weighs the
/// process on the home screen after the 5th match and after the 50th. Then the game is weighed with the window that a
/// player gets on a display of 1920 × 1080, pictures, textures and all, in a process of its own.
/// </summary>
public sealed class MemoryBenchmark : IBenchmark
{
    private const int Early = 5;
    private const int Late = 50;
    private const float SceneSeconds = 30;
    private const double Megabyte = 1024 * 1024;

    private static readonly SimMatch firstLevel = new(
        "campaign 1",
        ModePlay.Campaign,
        1,
        DifficultMode.Medium,
        ToWin: true,
        Invulnerable: true
    );

    public string Name => "memory";

    public IEnumerable<Figure> Measure(int seed) => [.. WithoutWindow(seed), .. WindowMemoryBenchmark.OnDisplay(seed)];

    private static Figure[] WithoutWindow(int seed)
    {
        using var run = new GameRun(new RunOptions(Seed: seed));
        if (SimTool.Boot(run) is { } trouble)
            throw new InvalidOperationException($"The game did not reach its home screen: {trouble}");

        var autopilot = new Autopilot(run);
        var (workingSet, early, late) = (0L, 0L, 0L);
        for (var played = 1; played <= Late; played++)
        {
            PlayFirstLevel(run, autopilot);
            if (played is not (Early or Late))
                continue;

            GoHome(run);
            var heap = ManagedHeap();
            if (played == Early)
                (workingSet, early) = (WorkingSet(), heap);
            else
                late = heap;
        }

        return
        [
            new("memory_mb", workingSet / Megabyte, AtMost: 400),
            Figure.Information("memory_heap_mb", early / Megabyte),
            new("memory_growth", (double)late / early, AtMost: 1.1),
        ];
    }

    /// <summary>Plays the first campaign level once, to its end.</summary>
    public static void PlayFirstLevel(GameRun run, Autopilot autopilot)
    {
        var line = SimTool.Play(run, autopilot, firstLevel, out var ok);
        if (!ok)
            throw new InvalidOperationException($"The match did not end as meant: {line}");
    }

    public static void GoHome(GameRun run)
    {
        var match = Game.Optional;
        SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.Home);
        if (!run.WaitUntil(() => !match.Exists() && !SceneLoader.Instance.IsLoading, SceneSeconds))
            throw new TimeoutException("The home screen did not come back.");
    }

    /// <summary>What the managed heap still holds once everything that can go has gone.</summary>
    private static long ManagedHeap()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static long WorkingSet()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }
}
