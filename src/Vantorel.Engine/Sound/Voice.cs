namespace Vantorel.Engine.Sound;

/// <summary>One playing of a clip, as the mixer sees it.</summary>
internal sealed class Voice(SoundSource source, SoundClip clip, float scale, bool isOneShot)
{
    /// <summary>A change of volume is spread over a few milliseconds, or it would click.</summary>
    private const float GainStep = 1f / 256;

    private int position;
    private float gain;

    public SoundSource Source => source;

    public bool IsOneShot => isOneShot;

    public bool IsStopped { get; set; }

    /// <returns>False once there is nothing more to come.</returns>
    public bool AddTo(Span<Vector2> frames)
    {
        if (clip.Rendered is not { } recording)
            return !IsStopped;
        if (recording.Frames == 0)
            return false;

        var isHeld = IsStopped || source.IsPaused;
        var wanted = isHeld ? 0 : Numbers.Clamp01(source.volume) * scale;
        if (position == 0)
            gain = wanted;

        foreach (ref var frame in frames)
        {
            if (isHeld && gain == 0)
                return !IsStopped;
            if (position == recording.Frames && (isOneShot || !source.loop))
                return false;

            position %= recording.Frames;
            gain = Numbers.MoveTowards(gain, wanted, GainStep);
            frame += recording[position++] * gain;
        }

        return true;
    }
}
