namespace Vantorel.Engine.Sound;

/// <summary>
/// Plays its clip, and any number of one-shots over it. Whether it is playing is counted in frames, not asked of the
/// sound device, so the game behaves the same with and without one. Disabling it stops it.
/// </summary>
public sealed class SoundSource : Component
{
    public SoundClip? clip;
    public float volume = 1;
    public bool loop;
    public bool playOnEnable;

    private SoundClip? started;
    private long clipEnd;
    private long oneShotsEnd;
    private long pausedAt;

    public bool IsPlaying =>
        !IsPaused && ((started is not null && loop) || Time.Frame < Math.Max(clipEnd, oneShotsEnd));

    public bool IsPaused { get; private set; }

    /// <summary>Plays the clip from its start, cutting off the one before but no one-shots.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
            return;

        Unpause();
        Mixer.Current?.Stop(this, oneShotsToo: false);
        (started, clipEnd) = (clip, EndOf(clip));
        if (clip is not null)
            Mixer.Current?.Add(new(this, clip, scale: 1, isOneShot: false));
    }

    /// <summary>Plays a clip once, at the source's volume times the scale. A paused source drops it.</summary>
    public void PlayOneShot(SoundClip? oneShot, float volumeScale = 1)
    {
        if (oneShot is null || IsPaused || !IsActiveAndEnabled)
            return;

        oneShotsEnd = Math.Max(oneShotsEnd, EndOf(oneShot));
        Mixer.Current?.Add(new(this, oneShot, volumeScale, isOneShot: true));
    }

    public void Pause()
    {
        if (!IsPaused)
            (IsPaused, pausedAt) = (true, Time.Frame);
    }

    /// <summary>Goes on after a pause; if the clip was changed meanwhile, the new one starts.</summary>
    public void Resume()
    {
        if (IsPaused && started is not null && started != clip)
            Play();
        else
            Unpause();
    }

    public void Stop()
    {
        (started, clipEnd, oneShotsEnd, IsPaused) = (null, 0, 0, false);
        Mixer.Current?.Stop(this, oneShotsToo: true);
    }

    protected override void OnEnabled()
    {
        if (playOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();

    private static long EndOf(SoundClip? clip) =>
        Time.Frame + (long)MathF.Ceiling((clip?.Length ?? 0) / Time.FrameSeconds);

    private void Unpause()
    {
        var pause = IsPaused ? Time.Frame - pausedAt : 0;
        (clipEnd, oneShotsEnd, IsPaused) = (clipEnd + pause, oneShotsEnd + pause, false);
    }
}
