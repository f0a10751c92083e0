namespace Vantorel.Engine.Sound;

/// <summary>Sums what the sources play for a sound device, turning all of it down for a moment rather than clipping.</summary>
public sealed class Mixer
{
    public const float Ceiling = 0.95f;

    private const int MaxVoices = 32;

    /// <summary>Per frame; the limiter lets go within about a fifth of a second.</summary>
    private const float Recovery = 10f / Recording.SampleRate;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private float limit = 1;

    /// <summary>Set by a host that has a sound device. Without one, nothing is rendered.</summary>
    public static Mixer? Current { get; set; }

    /// <summary>Writes the next frames, left in x and right in y. The device calls this on its own thread.</summary>
    public void Fill(Span<Vector2> frames)
    {
        frames.Clear();
        lock (gate)
        {
            for (var i = 0; i < voices.Count; i++)
            {
                if (!voices[i].AddTo(frames))
                    voices.RemoveAt(i--);
            }
        }

        foreach (ref var frame in frames)
        {
            var peak = Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
            limit = Math.Min(limit + (1 - limit) * Recovery, Ceiling / peak);
            frame *= limit;
        }
    }

    /// <summary>In a flood, the oldest one-shot makes room.</summary>
    internal void Add(Voice voice)
    {
        lock (gate)
        {
            if (
                voices.Count >= MaxVoices
                && voices.FindIndex(static each => each.IsOneShot || each.IsStopped) is >= 0 and var oldest
            )
                voices.RemoveAt(oldest);
            voices.Add(voice);
        }
    }

    internal void Stop(SoundSource source, bool oneShotsToo)
    {
        lock (gate)
        {
            foreach (var voice in voices)
                voice.IsStopped |= voice.Source == source && (oneShotsToo || !voice.IsOneShot);
        }
    }
}
