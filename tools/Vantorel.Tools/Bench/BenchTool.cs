using System.CommandLine;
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

    private static int Run(IEnumerable<IBenchmark> benchmarks, int seed)
    {
        List<Figure> figures = [];
        foreach (var figure in benchmarks.SelectMany(benchmark => benchmark.Measure(seed)))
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
}
