using System.Globalization;
using System.Text.RegularExpressions;

namespace Vantorel.Tools.Bench;

/// <summary>Measures some of the game's speed and memory figures.</summary>
public interface IBenchmark
{
    /// <summary>The word that picks it on the command line.</summary>
    string Name { get; }

    /// <summary>It is run by another benchmark, in a process of its own, and not among all of them.</summary>
    bool IsPart => false;

    /// <param name="seed">Decides the random draws of a benchmark that makes any.</param>
    IEnumerable<Figure> Measure(int seed);
}

/// <summary>
/// A measured value and the range that it should keep to. A figure without a range is one that is printed to inform,
/// and says so; one that has neither is a mistake, and fails the run.
/// </summary>
public sealed partial record Figure(
    string Name,
    double Value,
    double? AtMost = null,
    double? AtLeast = null,
    bool Informs = false
)
{
    private const string InformsWord = "information";

    public bool HasLimit => AtMost is not null || AtLeast is not null;

    public bool Holds => (HasLimit || Informs) && !double.IsNaN(Value) && !(Value > AtMost) && !(Value < AtLeast);

    /// <summary>A figure that is there to be read beside the others, such as the reference that a ratio divides by.</summary>
    public static Figure Information(string name, double value) => new(name, value, Informs: true);

    /// <summary>The line that <see cref="Parse"/> reads back: the name, the value, and its limits or that it only informs.</summary>
    public override string ToString()
    {
        List<string> terms = [];
        if (AtMost is { } most)
            terms.Add(Invariant($"at most {most:0.###}"));
        if (AtLeast is { } least)
            terms.Add(Invariant($"at least {least:0.###}"));
        if (Informs || terms.Count == 0)
            terms.Add(Informs ? InformsWord : "no limit");
        return Invariant($"{Name} {Value:0.###} ({string.Join(", ", terms)})");
    }

    /// <summary>Reads a figure's line; null for any other line, or for one whose terms it does not know.</summary>
    public static Figure? Parse(string line)
    {
        if (
            FigureLine().Match(line) is not { Success: true } match
            || Number(match.Groups["value"].Value) is not { } value
        )
            return null;

        var figure = new Figure(match.Groups["name"].Value, value);
        foreach (var term in match.Groups["terms"].Value.Split(", "))
        {
            figure = term.Split(' ') switch
            {
                ["at", "most", var most] when Number(most) is { } limit => figure with { AtMost = limit },
                ["at", "least", var least] when Number(least) is { } limit => figure with { AtLeast = limit },
                [InformsWord] => figure with { Informs = true },
                ["no", "limit"] => figure,
                _ => null,
            };
            if (figure is null)
                return null;
        }

        return figure;
    }

    private static double? Number(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);

    [GeneratedRegex(@"^(?<name>[a-z0-9_]+) (?<value>\S+) \((?<terms>[^()]+)\)$")]
    private static partial Regex FigureLine();
}
