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
        var speed = Environment.ProcessorCount == 1 || !OperatingSystem.IsLinux() ? Here(seed) : OnOneCore(seed);
        return [new(Figure, speed, AtLeast: 100)];
    }

    /// <summary>Plays it in a copy of these tools that may use only the last core.</summary>
    private static double OnOneCore(int seed)
    {
        var core = (Environment.ProcessorCount - 1).ToString(CultureInfo.InvariantCulture);
        var tools = typeof(SimSpeedBenchmark).Assembly.Location;
        var start = new ProcessStartInfo(
            "taskset",
            ["-c", core, "dotnet", tools, "bench", "sim", "--seed", seed.ToString(CultureInfo.InvariantCulture)]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();

        var line = output.Split('\n').FirstOrDefault(each => each.StartsWith(Figure + " ", StringComparison.Ordinal));
        return line is null
            ? throw new InvalidOperationException($"The match on one core gave no figure: {errors.Result}{output}")
            : double.Parse(line[(Figure.Length + 1)..], CultureInfo.InvariantCulture);
    }

    private static double Here(int seed)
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
        var (watch, began) = (Stopwatch.StartNew(), Time.Now);
        var line = SimTool.Play(run, autopilot, match, out var ok);
        var (wall, played) = (watch.Elapsed.TotalSeconds, Time.Now - began);
        return ok ? played / wall : throw new InvalidOperationException(line);
    }
}
