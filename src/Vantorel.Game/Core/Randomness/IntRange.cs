namespace Vantorel.Core.Randomness;

/// <summary>An authored span to draw from, its top left out.</summary>
public struct IntRange(int min, int max)
{
    public int min = min;
    public int max = max;

    public readonly int GetValue() => Rng.Range(min, max);
}
