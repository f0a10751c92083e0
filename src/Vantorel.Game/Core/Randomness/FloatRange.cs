namespace Vantorel.Core.Randomness;

/// <summary>An authored span to draw from, both ends included.</summary>
public struct FloatRange(float min, float max)
{
    public float min = min;
    public float max = max;

    public readonly float GetValue() => Rng.Range(min, max);
}
