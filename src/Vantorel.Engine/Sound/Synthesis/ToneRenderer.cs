/*
 * Mixes one step of a tone into a span that may already hold others. Each frame runs from the
 * oscillators through the optional filter and drive to the envelope, while pitch and cutoff are
 * refreshed at intervals. Oscillators and filter are made anew for each call, so steps share no
 * state.
 */
namespace Vantorel.Engine.Sound.Synthesis;

/// <summary>Turns one step of a tone into frames.</summary>
internal static class ToneRenderer
{
    /// <summary>Pitch and cutoff are worked out only every so many frames, which no ear can tell.</summary>
    private const int ControlFrames = 16;

    /// <summary>
    /// With the middle wave at half, each channel peaks at 0.5 + 0.55 + 0.15 = 1.2.
    /// </summary>
    private static readonly Vector2 leftward = new(0.55f, 0.15f);
    private static readonly Vector2 rightward = new(0.15f, 0.55f);

    public static void Add(Tone tone, float pitch, float held, Span<Vector2> frames)
    {
        var length = tone.StepLength(held);
        var (middle, flat, sharp) = (new Oscillator(tone), new Oscillator(tone, 0.31f), new Oscillator(tone, 0.73f));
        var spread = float.Exp2(tone.detune / 12);
        var filter = new Filter(tone.filter, tone.resonance);
        var step = 0f;

        for (int i = 0, count = Math.Min(frames.Length, Recording.FramesIn(length)); i < count; i++)
        {
            var time = (float)i / Recording.SampleRate;
            // True at frame 0, so the step and the filter's gain are set before their first use.
            if (i % ControlFrames == 0)
            {
                var swept = Numbers.Clamp01(time / (tone.sweep ?? length));
                var wobble = float.Exp2(tone.vibrato / 12 * float.SinPi(2 * tone.vibratoRate * time));
                step = pitch * Slide(tone.pitch, tone.pitchTo, swept) * wobble / Recording.SampleRate;
                filter.Tune(Slide(tone.cutoff ?? 1, tone.cutoffTo, swept));
            }

            var level = tone.LevelAt(time, held);
            var frame = new Vector2(middle.Next(step, level));
            if (tone.detune > 0)
                frame =
                    frame / 2
                    + leftward * flat.Next(step / spread, level)
                    + rightward * sharp.Next(step * spread, level);
            if (tone.cutoff is not null)
                frame = filter.Pass(frame);
            // Full level stays at 1 while quiet parts rise: at drive 10, 0.5 becomes 5.5 / 6,
            // about 0.92.
            if (tone.drive > 0)
                frame = frame * (1 + tone.drive) / (Vector2.One + Vector2.Abs(frame) * tone.drive);
            // The envelope comes after the drive, which would otherwise flatten its fades.
            frames[i] += frame * (level * tone.volume);
        }
    }

    /// <summary>Evenly in octaves, which is how a slide is heard.</summary>
    private static float Slide(float from, float? to, float share) =>
        to is { } end ? from * MathF.Pow(end / from, share) : from;
}
