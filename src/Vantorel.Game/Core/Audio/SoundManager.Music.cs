/*
 * Plays all music through the one backgroundMusic source, so a new piece replaces the last. The
 * home, match and boss methods pick a random clip and loop it, while the jingles play once; both
 * end in PlayBackgroundMusic, which checks the player's setting and sets the volume or starts a
 * fade. Stopping and pausing share EndMusic.
 */
namespace Vantorel.Core.Audio;

/// <summary>The music: a piece for home, the match or a boss, the jingles of a win or a loss, and their fades.</summary>
public sealed partial class SoundManager
{
    private const float IngameMusicShare = 0.8f;
    private const float LoseMusicShare = 0.5f;
    /// <summary>
    /// At a player's volume of 0.5, ducked music plays at 0.1.
    /// </summary>
    private const float DuckedMusicShare = 0.2f;

    /// <param name="volume">A share of the player's volume. A fade ignores it.</param>
    public void PlayBackgroundMusic(
        bool resume = false,
        bool fadein = false,
        float fadeDuration = 1,
        bool loop = true,
        float volume = 1
    )
    {
        // BackgroundMusicEnable is also false at a volume of 0. A source already playing at volume
        // 0 is neither restarted nor made louder.
        if (!BackgroundMusicEnable || backgroundMusic is { IsPlaying: true, volume: 0 })
            return;

        backgroundMusic.loop = loop;
        if (resume)
            backgroundMusic.Resume();
        else
            backgroundMusic.Play();

        if (fadein)
            FadeInBackgroundMusic(fadeDuration);
        else
            backgroundMusic.volume = BackgroundVolume * volume;
    }

    public void PlayBackgroundHome(bool resume = false, bool fadein = false, float fadeDuration = 1) =>
        PlayOneOf(homeBGSounds, resume, fadein, fadeDuration, 1);

    public void PlayBackgroundIngame(bool resume = false, bool fadein = false, float fadeDuration = 1) =>
        PlayOneOf(ingameBGSounds, resume, fadein, fadeDuration, IngameMusicShare);

    public void PlayBackgroundBoss(bool resume = false, bool fadein = false, float fadeDuration = 1) =>
        PlayOneOf(bossBGSounds, resume, fadein, fadeDuration, 1);

    public void PlayOneShotBackgroundMusic(
        SoundClip? clip,
        bool fadein = false,
        float fadeDuration = 1,
        float volume = 1
    )
    {
        // Checked before the clip is replaced, so a refused jingle leaves the current piece in
        // place.
        if (clip is null || !BackgroundMusicEnable)
            return;

        backgroundMusic.clip = clip;
        PlayBackgroundMusic(resume: false, fadein, fadeDuration, loop: false, volume);
    }

    public void PlayBackgroundWin() => PlayOneShotBackgroundMusic(winSound);

    public void PlayBackgroundLose() => PlayOneShotBackgroundMusic(loseSound, volume: LoseMusicShare);

    public void StopBackgroundMusic(bool fadeout = false, float fadeDuration = 1) =>
        EndMusic(backgroundMusic.Stop, fadeout, fadeDuration);

    public void PauseBackgroundMusic(bool fadeout = false, float fadeDuration = 1) =>
        EndMusic(backgroundMusic.Pause, fadeout, fadeDuration);

    /// <summary>Turns the music down behind a paused match, or up again, without touching the player's setting.</summary>
    public void DuckBackgroundMusic(bool ducked) =>
        backgroundMusic.volume = BackgroundVolume * (ducked ? DuckedMusicShare : 1);

    /// <summary>
    /// Rises to the player's whole volume, without the share of the piece.
    /// </summary>
    public void FadeInBackgroundMusic(float duration, Action? callback = null) =>
        FadeInSound(backgroundMusic, BackgroundVolume, duration, callback);

    public void FadeOutBackgroundMusic(float duration, Action? callback = null) =>
        FadeOutSound(backgroundMusic, duration, callback);

    private void PlayOneOf(SoundClip[] clips, bool resume, bool fadein, float fadeDuration, float volume)
    {
        // With no clips to choose from, whatever is playing goes on.
        if (clips.Length == 0)
            return;

        // The clip is set even while music is off, so switching music on later plays the piece
        // chosen here.
        backgroundMusic.clip = clips[Rng.Range(0, clips.Length)];
        PlayBackgroundMusic(resume, fadein, fadeDuration, loop: true, volume);
    }

    private void EndMusic(Action end, bool fadeout, float fadeDuration)
    {
        if (!backgroundMusic.IsPlaying)
            return;

        // With a fade, the stop or pause is handed over as the fade's callback; without one it
        // happens at once.
        if (fadeout)
            FadeOutBackgroundMusic(fadeDuration, end);
        else
            end();
    }
}
