using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Vantorel.Tools.Playing;

namespace Vantorel.Tools.Bench;

/// <summary>Runs the benchmarks and prints one <c>name value</c> line for each figure.</summary>
public sealed partial class BenchTool : ITool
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
                            given.GetValue(names) is [_, ..] chosen ? chosen.Contains(each.Name) : !each.IsPart
                        ),
                        options.Seed
                    )
            );
        }
    }

    /// <summary>
    /// Several benchmarks run one process each, so that none inherits the memory, the screen or the warm code of
    /// another. A figure that has no limit and does not say that it only informs is off target.
    /// </summary>
    private static int Run(IEnumerable<IBenchmark> chosen, int seed)
    {
        var benchmarks = chosen.ToList();
        var output = Console.Out;
        List<Figure> figures = [];

        // What a benchmark and the steps that it plays print is a note of that benchmark.
        if (benchmarks is [var only])
            Console.SetOut(new NoteWriter(output, only.Name));
        try
        {
            foreach (
                var figure in benchmarks.Count == 1
                    ? benchmarks[0].Measure(seed)
                    : benchmarks.SelectMany(benchmark => Alone(benchmark.Name, seed))
            )
            {
                output.WriteLine(figure);
                figures.Add(figure);
            }
        }
        finally
        {
            Console.SetOut(output);
        }

        var missed = figures.Where(figure => !figure.Holds).Select(figure => figure.Name).ToList();
        output.WriteLine(
            $"bench: {figures.Count} figures, {missed.Count} off target {string.Join(' ', missed)}".Trim()
        );
        return missed.Count == 0 ? 0 : 1;
    }

    /// <summary>The figures that a benchmark gives in a process of its own.</summary>
    /// <param name="launch">Starts that process, when it is to be started otherwise than as another run of these tools.</param>
    public static IReadOnlyList<Figure> Alone(string name, int seed, Func<IEnumerable<string>, Process>? launch = null)
    {
        string[] arguments = ["bench", name, "--seed", seed.ToString(CultureInfo.InvariantCulture)];
        using var child = (launch ?? ChildProcess.Start)(arguments);
        var errors = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var figures = Read(output, out var summary);
        return summary is null
            ? throw new InvalidOperationException($"The {name} benchmark gave no figures: {errors.Result}{output}")
            : figures;
    }

    /// <summary>
    /// Reads what a benchmark printed: its figures, notes of the form <c>name: text</c>, which are shown again, and its
    /// summary last. Any other line is a fault of the benchmark.
    /// </summary>
    public static List<Figure> Read(string output, out string? summary)
    {
        summary = null;
        List<Figure> figures = [];
        foreach (var line in output.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (summary is not null)
                throw new FormatException($"The bench printed after its summary: {line}");
            if (line.StartsWith("bench: ", StringComparison.Ordinal))
                summary = line;
            else if (Figure.Parse(line) is { } figure)
                figures.Add(figure);
            else if (NoteLine().IsMatch(line))
                Console.WriteLine(line);
            else
                throw new FormatException($"The bench printed a line that is neither a figure nor a note: {line}");
        }

        return figures;
    }

    [GeneratedRegex("^[a-z_]+: ")]
    private static partial Regex NoteLine();

    /// <summary>Passes lines on, each a note: one that is not yet is given the benchmark's name.</summary>
    private sealed class NoteWriter(TextWriter inner, string name) : TextWriter
    {
        private readonly StringBuilder line = new();

        public override Encoding Encoding => inner.Encoding;

        public override void Write(char value)
        {
            if (value == '\r')
                return;
            if (value != '\n')
            {
                line.Append(value);
                return;
            }

            var text = line.ToString().Trim();
            line.Clear();
            if (text.Length > 0)
                inner.WriteLine(NoteLine().IsMatch(text) ? text : $"{name.Replace('-', '_')}: {text}");
        }

        public override void Flush()
        {
            if (line.Length > 0)
                Write('\n');
            inner.Flush();
        }
    }
}
