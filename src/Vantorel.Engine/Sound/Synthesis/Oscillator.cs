namespace Vantorel.Engine.Sound.Synthesis;

/// <summary>Produces a tone's wave sample by sample.</summary>
internal sealed class Oscillator(Tone tone, float phase = 0)
{
    private readonly RandomSource noise = new((int)(tone.cutoff ?? 0));
    private float ringPhase;

    /// <param name="step">Cycles per sample.</param>
    /// <param name="brightness">Scales the ring, which dies away with the tone as that of a bell does.</param>
    public float Next(float step, float brightness)
    {
        var at = phase;
        phase = Wrap(phase + step);
        if (tone.ring > 0)
        {
            at = Wrap(at + tone.ring * brightness * float.SinPi(2 * ringPhase) / MathF.Tau);
            ringPhase = Wrap(ringPhase + step * tone.ringRatio);
        }

        return tone.wave switch
        {
            Wave.Sine => float.SinPi(2 * at),
            Wave.Triangle => 1 - 4 * MathF.Abs(Wrap(at + 0.25f) - 0.5f),
            Wave.Square => Saw(at, step) - Saw(Wrap(at + 0.5f), step),
            Wave.Pulse => Saw(at, step) - Saw(Wrap(at + 0.25f), step),
            Wave.Saw => Saw(at, step),
            _ => 2 * noise.Value - 1,
        };
    }

    private static float Wrap(float phase) => phase - MathF.Floor(phase);

    /// <summary>The drop is rounded over two samples; left sharp, it would fold back as harsh, unrelated pitches.</summary>
    private static float Saw(float phase, float step)
    {
        var (after, before) = (MathF.Max(0, 1 - phase / step), MathF.Max(0, 1 - (1 - phase) / step));
        return 2 * phase - 1 + after * after - before * before;
    }
}
