namespace Vantorel.Engine.Particles;

/// <summary>The random numbers of one particle, which come out the same each time that it is drawn.</summary>
internal struct Dice(int seed)
{
    private uint state = (uint)seed * 0x9E3779B1;

    /// <summary>From 0 to 1.</summary>
    public float Next()
    {
        var bits = state += 0x632BE5AB;
        bits = (bits ^ (bits >> 16)) * 0x7FEB352D;
        bits = (bits ^ (bits >> 15)) * 0x846CA68B;
        return (bits >> 8) / (float)(1 << 24);
    }

    /// <summary>From -0.5 to 0.5.</summary>
    public float Centered() => Next() - 0.5f;
}
