namespace Vantorel.Engine.Sound.Synthesis;

/// <summary>One layer of a sound: a wave through a filter and an envelope. Times are in seconds.</summary>
public sealed class Tone
{
    public Wave wave;
    public float volume = 1;

    /// <summary>In hertz. In an instrument that plays notes, a multiple of the note instead.</summary>
    public float pitch = 1;

    /// <summary>The pitch that it slides to within <see cref="sweep"/>.</summary>
    public float? pitchTo;

    /// <summary>How long the pitch and the cutoff take to move; by default the whole tone.</summary>
    public float? sweep;

    /// <summary>Semitones to either side, <see cref="vibratoRate"/> times a second.</summary>
    public float vibrato;
    public float vibratoRate = 5.5f;

    /// <summary>Semitones by which two further copies, left and right, are out of tune; it makes the tone wide.</summary>
    public float detune;

    /// <summary>Bends the wave with a sine at <see cref="ringRatio"/> times the pitch, for bells and metal.</summary>
    public float ring;
    public float ringRatio = 2;

    public FilterKind filter;

    /// <summary>In hertz; without one there is no filter.</summary>
    public float? cutoff;
    public float? cutoffTo;

    /// <summary>From 0 to just below 1.</summary>
    public float resonance;

    /// <summary>Overdrives it, from 0 for clean to about 10.</summary>
    public float drive;

    public float attack = 0.002f;

    /// <summary>The time after the attack in which the level falls to <see cref="sustain"/>.</summary>
    public float decay = 0.2f;

    /// <summary>The level kept while a note is held. At 0 the tone is struck, and takes no notice of the note's length.</summary>
    public float sustain;

    /// <summary>The least time for which a sustained tone is held.</summary>
    public float hold;
    public float release = 0.05f;

    /// <summary>The wait before it sounds.</summary>
    public float at;

    /// <summary>It sounds once for each, so many semitones higher, <see cref="every"/> seconds apart.</summary>
    public float[] steps = [0];
    public float every = 0.08f;

    /// <summary>The layers together, as one note.</summary>
    internal static Vector2[] Play(Tone[] tones, float pitch, float held)
    {
        var frames = new Vector2[Recording.FramesIn(tones.Max(tone => tone.LengthWhenHeld(held)))];
        foreach (var tone in tones)
        {
            for (var step = 0; step < tone.steps.Length; step++)
            {
                var start = Math.Min(frames.Length, Recording.FramesIn(tone.at + step * tone.every));
                ToneRenderer.Add(tone, pitch * float.Exp2(tone.steps[step] / 12), held, frames.AsSpan(start));
            }
        }

        return frames;
    }

    internal float LengthWhenHeld(float held) => at + (steps.Length - 1) * every + StepLength(held);

    internal float StepLength(float held) => sustain > 0 ? Math.Max(held, hold) + release : attack + decay;

    /// <summary>The envelope, which begins and ends at exactly 0.</summary>
    internal float LevelAt(float time, float held)
    {
        var left = 1 - Numbers.InverseLerp(attack, attack + decay, time);
        var level = time < attack ? time / attack : sustain + (1 - sustain) * left * left * left;
        var open = sustain > 0 ? Numbers.Clamp01((StepLength(held) - time) / release) : 1;
        return level * open * open;
    }
}

public enum Wave
{
    Sine,
    Triangle,
    Square,

    /// <summary>A square that is up for a quarter of the time: thin and reedy.</summary>
    Pulse,
    Saw,
    Noise,
}

/// <summary>What a filter lets through.</summary>
public enum FilterKind
{
    Low,
    Band,
    High,
}
