namespace Vantorel.Engine.Maths;

/// <summary>A seeded stream of random numbers that is the same on every machine.</summary>
public class RandomSource(int seed)
{
    private const int FloatSteps = (1 << 24) - 1;

    private ulong state = (ulong)seed;

    /// <summary>From 0 to 1, both included.</summary>
    public virtual float Value => (float)(Next() >> 40) / FloatSteps;

    /// <summary>From <paramref name="from"/> up or down to <paramref name="to"/>, which is left out unless they are equal.</summary>
    public virtual int Range(int from, int to)
    {
        var span = (long)to - from;
        return span == 0 ? from : (int)(from + Math.Sign(span) * (long)(Next() % (ulong)Math.Abs(span)));
    }

    /// <summary>Between the two bounds, both included.</summary>
    public float Range(float from, float to) => Numbers.Lerp(from, to, Value);

    private ulong Next()
    {
        var bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
