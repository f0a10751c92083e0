using System.Diagnostics;
using System.Globalization;
using Vantorel.Match;
using Vantorel.Tools.Playing;
using Vantorel.Tools.Sim;

namespace Vantorel.Tools.Bench;

/// <summary>
/// How many times as fast as the clock a sweep plays on one core: a campaign match flown by the autopilot as
/// <c>./dev sim campaign</c> flies it, from the home screen to its end, with the built-in server on the same core. It is
/// the second match of the process that counts.
/// </summary>
public sealed class SimSpeedBenchmark : IBenchmark
{
    private const string Figure = "sim_speed";
    private const int Level = 10;

    public string Name => "sim";

    public IEnumerable<Figure> Measure(int seed)
    {
        var speed = Pinned.CanPin(cores: 1) ? OnOneCore(seed) : Here(seed);
        return [new(Figure, speed, AtLeast: 100)];
    }

    /// <summary>Plays it in a copy of these tools that may use only the last core.</summary>
    private static double OnOneCore(int seed)
    {
        var figures = BenchTool.Alone("sim", seed, arguments => Pinned.Start(Pinned.LastCores(1), arguments));
        return figures.SingleOrDefault(figure => figure.Name == Figure)?.Value
            ?? throw new InvalidOperationException("The match on one core gave no figure.");
    }

    /// <summary>Plays it here, on whatever cores this process may use.</summary>
    public static double Here(int seed)
    {
        using var run = new GameRun(new RunOptions(Seed: seed));
        if (SimTool.Boot(run) is { } trouble)
            throw new InvalidOperationException($"The game did not reach its home screen: {trouble}");

        var match = new SimMatch(
            $"campaign {Level}",
            ModePlay.Campaign,
            Level,
            DifficultMode.Medium,
            ToWin: true,
            Invulnerable: true
        );
        // A sweep plays many matches in one process: the first also compiles the code and reads the level's content.
        var autopilot = new Autopilot(run);
        SimTool.Play(run, autopilot, match, out _);

        // Each match starts the game afresh, and with it the game's clock, so the frames are counted as they are played.
        var frames = 0;
        void Count() => frames++;
        run.AfterFrame += Count;
        var watch = Stopwatch.StartNew();
        var line = SimTool.Play(run, autopilot, match, out var ok);
        var wall = watch.Elapsed.TotalSeconds;
        run.AfterFrame -= Count;
        return ok ? Speed(frames, wall) : throw new InvalidOperationException(line);
    }

    /// <summary>The game's seconds in those frames for each second of the clock; a match that took no time is no reading.</summary>
    public static double Speed(int frames, double wallSeconds) =>
        frames > 0 && wallSeconds > 0
            ? frames * Time.FrameSeconds / wallSeconds
            : throw new InvalidOperationException(
                FormattableString.Invariant($"The match measured no time: {frames} frames in {wallSeconds:0.###} s")
            );
}
