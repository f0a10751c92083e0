namespace Vantorel.Engine.Sound.Synthesis;

/// <summary>
/// Stereo frames that sounds are laid onto. On a looping tape, whatever rings on past the end comes in at the start,
/// so that the seam is like any other moment.
/// </summary>
internal sealed class Tape(float seconds, bool loops)
{
    public const int Echoes = 3;

    private const float EchoFeedback = 0.45f;
    private const float EndFadeSeconds = 0.004f;

    public Vector2[] Frames { get; } = new Vector2[Recording.FramesIn(seconds)];

    public bool Loops => loops;

    public Tape Copy()
    {
        var copy = new Tape(seconds, loops);
        Frames.CopyTo(copy.Frames, 0);
        return copy;
    }

    /// <param name="gain">For the left and the right channel.</param>
    public void Add(ReadOnlySpan<Vector2> sound, double at, Vector2 gain)
    {
        var frames = Frames;
        var position = Recording.FramesIn(at);
        foreach (var frame in sound)
        {
            if (position >= frames.Length && !loops)
                return;
            if (position >= frames.Length)
                position %= frames.Length;
            frames[position++] += frame * gain;
        }
    }

    /// <summary>The echoes come from left and right in turn.</summary>
    public void AddEchoesOf(Tape source, float delay, float level)
    {
        var gain = new Vector2(1, 0.4f) * level;
        for (var echo = 1; echo <= Echoes; echo++)
        {
            Add(source.Frames, echo * delay, gain);
            gain = new Vector2(gain.Y, gain.X) * EchoFeedback;
        }
    }

    /// <summary>Scales it so that its loudest moment has the given level.</summary>
    public Recording Record(float peak)
    {
        var loudest = Vector2.Zero;
        foreach (var frame in Frames)
            loudest = Vector2.Max(loudest, Vector2.Abs(frame));

        var gain = Numbers.Ratio(Numbers.Clamp01(peak), Math.Max(loudest.X, loudest.Y)) * short.MaxValue;
        var fadeFrames = (float)Recording.FramesIn(EndFadeSeconds);
        var samples = new short[Frames.Length * 2];
        for (var i = 0; i < Frames.Length; i++)
        {
            var frame = Frames[i] * gain * (loops ? 1 : Math.Min(1, (Frames.Length - 1 - i) / fadeFrames));
            (samples[2 * i], samples[2 * i + 1]) = ((short)frame.X, (short)frame.Y);
        }

        return new(samples);
    }
}
