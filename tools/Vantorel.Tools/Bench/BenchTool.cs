using System.CommandLine;
using System.Globalization;
using Vantorel.Tools.Playing;

namespace Vantorel.Tools.Bench;

/// <summary>Runs the benchmarks and prints one <c>name value</c> line for each figure.</summary>
public sealed class BenchTool : ITool
{
    public Command Command
    {
        get
        {
            var benchmarks = Discovery.All<IBenchmark>().ToList();
            var names = new Argument<string[]>("names") { Description = "Which ones; all if none is given." };
            names.AcceptOnlyFromAmong([.. benchmarks.Select(benchmark => benchmark.Name)]);

            var command = new Command("bench", "Print the speed and memory figures.") { names };
            return RunOptions.BindSeed(
                command,
                (given, options) =>
                    Run(
                        benchmarks.Where(each =>
                            given.GetValue(names) is not [_, ..] chosen || chosen.Contains(each.Name)
                        ),
                        options.Seed
                    )
            );
        }
    }

    /// <summary>
    /// Several benchmarks run one process each, so that none inherits the memory, the screen or the warm code of
    /// another.
    /// </summary>
    private static int Run(IEnumerable<IBenchmark> chosen, int seed)
    {
        var benchmarks = chosen.ToList();
        List<Figure> figures = [];
        foreach (
            var figure in benchmarks.Count == 1
                ? benchmarks[0].Measure(seed)
                : benchmarks.SelectMany(benchmark => Alone(benchmark, seed))
        )
        {
            Console.WriteLine(FormattableString.Invariant($"{figure.Name} {figure.Value:0.###}"));
            figures.Add(figure);
        }

        var missed = figures.Where(figure => !figure.Holds).Select(figure => figure.Name).ToList();
        Console.WriteLine(
            $"bench: {figures.Count} figures, {missed.Count} off target {string.Join(' ', missed)}".Trim()
        );
        return missed.Count == 0 ? 0 : 1;
    }

    /// <summary>The figures that a benchmark gives in a process of its own, each held or missed as it says.</summary>
    private static IEnumerable<Figure> Alone(IBenchmark benchmark, int seed)
    {
        var outcome = ChildProcess
            .RunAsync("bench", benchmark.Name, "--seed", seed.ToString(CultureInfo.InvariantCulture))
            .Result;
        var lines = outcome.Output.Split('\n', StringSplitOptions.TrimEntries);
        var summary = lines.LastOrDefault(line => line.StartsWith("bench: ", StringComparison.Ordinal));
        if (summary is null)
            throw new InvalidOperationException($"The {benchmark.Name} benchmark gave no figures: {outcome.Output}");

        var missed = summary.Split(" off target")[1].Split(' ', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        foreach (var line in lines)
        {
            if (
                line.Split(' ') is not [var name, var text]
                || !double.TryParse(text, CultureInfo.InvariantCulture, out var value)
            )
                continue;
            // A missed figure is given a limit that it misses, and a held one none.
            yield return missed.Contains(name) ? new(name, value, AtMost: double.NegativeInfinity) : new(name, value);
        }
    }
}
