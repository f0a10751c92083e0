namespace Vantorel.Tools.Bench;

/// <summary>Measures some of the game's speed and memory figures.</summary>
public interface IBenchmark
{
    /// <summary>The word that picks it on the command line.</summary>
    string Name { get; }

    /// <param name="seed">Decides the random draws of a benchmark that makes any.</param>
    IEnumerable<Figure> Measure(int seed);
}

/// <summary>A measured value and the range that it should keep to.</summary>
public sealed record Figure(string Name, double Value, double? AtMost = null, double? AtLeast = null)
{
    public bool Holds => !double.IsNaN(Value) && !(Value > AtMost) && !(Value < AtLeast);
}
