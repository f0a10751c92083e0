/*
 * Filters stereo frames one at a time: Tune turns a cutoff in hertz into the gain that Pass needs,
 * and Pass carries its state on to the next frame, so each sound needs an instance of its own.
 */
namespace Vantorel.Engine.Sound.Synthesis;

/// <summary>A two-pole state-variable filter for both channels, stable however fast its cutoff moves.</summary>
internal sealed class Filter(FilterKind kind, float resonance)
{
    /// <summary>
    /// Below half the sample rate, where the tangent in Tune would run off to infinity.
    /// </summary>
    private const float HighestCutoff = Recording.SampleRate * 0.45f;

    /// <summary>
    /// Resonance 0 gives 1.41 and 0.97 about 0.04; the clamp keeps it above 0.
    /// </summary>
    private readonly float damping = MathF.Sqrt(2) * (1 - Math.Clamp(resonance, 0, 0.97f));
    private float gain;
    private Vector2 bandState;
    private Vector2 lowState;

    public void Tune(float cutoff) => gain = float.TanPi(Math.Min(cutoff, HighestCutoff) / Recording.SampleRate);

    public Vector2 Pass(Vector2 input)
    {
        var high = (input - (damping + gain) * bandState - lowState) / (1 + gain * (gain + damping));
        var band = gain * high + bandState;
        var low = gain * band + lowState;
        (bandState, lowState) = (band + gain * high, low + gain * band);
        return kind switch
        {
            FilterKind.Low => low,
            FilterKind.Band => band,
            _ => high,
        };
    }
}
