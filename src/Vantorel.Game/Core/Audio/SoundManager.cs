/*
 * Effects, ship shots and looped clips play through three sources that are set from outside: one
 * for music, one for effects and one for the player's shots. The named effects funnel into
 * PlaySoundEffect, which checks the effect setting and picks a source, while PlayShotPlayer drives
 * its own source directly. Explosions and shots are held apart by the time of the last one. Fades
 * run as routines, frame by frame, and focus and pause events of the application hold or resume
 * the three sources through PauseAll.
 */
namespace Vantorel.Core.Audio;

/// <summary>Plays the music, the effects and the ship's shots, as the player's settings allow.</summary>
public sealed partial class SoundManager : SingletonBindAlive<SoundManager>
{
    private const float ExplosionInterval = 0.3f;
    private const float DuplicateSeconds = 1;

    public required SoundClip[] homeBGSounds;
    public required SoundClip[] ingameBGSounds;
    public required SoundClip[] bossBGSounds;
    public SoundClip? winSound;
    public SoundClip? loseSound;

    /// <summary>By ship index.</summary>
    public PlayerShotSFXInfor[] playerShotSounds = [];
    public SoundClip? clickEffect;
    public SoundClip? addItemEffect;
    public SoundClip? shipExplosionEffect;
    public SoundClip? shipStartEvolveEffect;
    public SoundClip? shipEndEvolveEffect;
    public required SoundSource backgroundMusic;
    public required SoundSource soundEffect;
    public required SoundSource playerSound;

    private double lastTimePlaySoundEffect;
    private double lastTimePlayerShot;

    /// <summary>What an effect does about the one that is still sounding.</summary>
    public enum PlaySoundType
    {
        /// <summary>Sounds along with it.</summary>
        None,

        /// <summary>Cuts it off.</summary>
        Override,

        /// <summary>Takes a source of its own for a second, where nothing cuts it off.</summary>
        Duplicate,
    }

    public void PlaySoundEffect(SoundClip? clip, PlaySoundType type = PlaySoundType.None, float scaleVolume = 1)
    {
        if (clip is null || !SoundEffectEnable)
            return;

        if (soundEffect.IsPlaying && type == PlaySoundType.Override)
            soundEffect.Stop();
        // A copy is borrowed only while the shared source is sounding. A Duplicate effect that
        // finds it idle plays on the shared source itself, where a later Override can cut it off.
        var source = soundEffect.IsPlaying && type == PlaySoundType.Duplicate ? BorrowEffectSource() : soundEffect;
        source.PlayOneShot(clip, SoundEffectVolume * scaleVolume);
    }

    public void PlayClickEffect() => PlaySoundEffect(clickEffect, PlaySoundType.Override);

    public void PlayAddItemEffect() => PlaySoundEffect(addItemEffect, PlaySoundType.Override);

    public void PlayStartEvolveEffect() => PlaySoundEffect(shipStartEvolveEffect, PlaySoundType.Override);

    public void PlayEndEvolveEffect() => PlaySoundEffect(shipEndEvolveEffect, PlaySoundType.Override);

    /// <summary>Explosions that come in a crowd sound as one.</summary>
    public void PlayExplosionEffect()
    {
        // Dropped calls do not move the stored time, so a steady crowd still sounds again and
        // again: after an explosion at 10.0, one at 10.2 is dropped and one at 10.4 is heard.
        if (Time.Elapsed - lastTimePlaySoundEffect <= ExplosionInterval)
            return;

        PlaySoundEffect(shipExplosionEffect, PlaySoundType.Duplicate);
        lastTimePlaySoundEffect = Time.Elapsed;
    }

    public void PlayShotPlayer(int shipIndex)
    {
        if (shipIndex < 0 || shipIndex >= playerShotSounds.Length)
            return;

        var shot = playerShotSounds[shipIndex];
        // The time of the last shot is shared by all ships, but the gap compared with it is that
        // of the ship shooting now.
        if (Time.Elapsed - lastTimePlayerShot <= shot.deltaTime || !SoundEffectEnable)
            return;

        // One source serves all ships, so the volume is set again for each shot.
        playerSound.volume = shot.volume;
        if (shot.isPlayOneShot)
        {
            playerSound.PlayOneShot(shot.clip);
        }
        else
        {
            playerSound.clip = shot.clip;
            playerSound.Play();
        }
        lastTimePlayerShot = Time.Elapsed;
    }

    /// <summary>Plays a clip beside the music until <see cref="StopLoop"/>.</summary>
    public SoundSource Loop(SoundClip clip)
    {
        // The copy belongs to the caller, who must hand it to StopLoop to be rid of it.
        var source = backgroundMusic.Copy(Object);
        (source.clip, source.volume, source.loop) = (clip, BackgroundVolume, true);
        source.Play();
        return source;
    }

    public void StopLoop(SoundSource? source)
    {
        if (!source.Exists())
            return;

        source.Stop();
        // This destroys the object that holds the source, so only a source made by Loop belongs
        // here.
        source.Object.Destroy();
    }

    /// <summary>
    /// Only the volume changes, from 0 whatever it was before, so the source must be started by the
    /// caller.
    /// </summary>
    public void FadeInSound(SoundSource? source, float toVolume, float duration, Action? callback = null) =>
        StartRoutine(IEFadeSound(source, 0, toVolume, duration, callback));

    /// <summary>
    /// The starting volume is read at the call, not at the routine's first step. The source is left
    /// running at volume 0, so stopping it is up to the callback.
    /// </summary>
    public void FadeOutSound(SoundSource? source, float duration, Action? callback = null) =>
        StartRoutine(IEFadeSound(source, source?.volume ?? 0, 0, duration, callback));

    public void PauseAll(bool paused)
    {
        // Music that is switched off is left alone, so that coming back to the game does not
        // resume it.
        if (BackgroundMusicEnable)
            Hold(backgroundMusic, paused);

        // Effects may be switched on while the game is away, and must not find their source still held.
        if (SoundEffectEnable || !paused)
            Hold(soundEffect, paused);
        Hold(playerSound, paused);
    }

    protected override void OnApplicationFocused(bool focused) => PauseAll(!focused);

    protected override void OnApplicationPaused(bool paused) => PauseAll(paused);

    private static void Hold(SoundSource source, bool paused)
    {
        if (paused)
            source.Pause();
        else
            source.Resume();
    }

    private SoundSource BorrowEffectSource()
    {
        soundEffect.CreatePool();
        var copy = soundEffect.Spawn();
        // A copy from the pool may still carry the component from an earlier use, hence GetOrAdd.
        copy.Object.GetOrAdd<AutoDestroy>().StartAutoDestroy(DuplicateSeconds, AutoDestroy.HideType.Pool);
        return copy;
    }

    private IEnumerable<Wait> IEFadeSound(SoundSource? source, float from, float to, float duration, Action? callback)
    {
        if (!source.Exists())
        {
            Log.Warning($"[SoundManager] Fade Sound Fall! Null audio {Object.Name}");
            yield break;
        }

        for (var time = 0f; time < duration; )
        {
            // Time moves on before the volume is set. From 0 to 0.8 over 1 second, with frames of
            // 0.25, the steps are 0.2, 0.4, 0.6 and 0.8; Math.Min keeps a long last frame from
            // overshooting.
            time += Time.Delta;
            source.volume = float.Lerp(from, to, Math.Min(1, time / duration));
            yield return Wait.Frame;
        }
        // With a duration of zero or less the loop never runs, and this line alone sets the
        // volume. It comes before the callback, which therefore finds the fade complete.
        source.volume = to;
        callback?.Invoke();
    }

    /// <summary>How one ship's weapon sounds.</summary>
    public sealed class PlayerShotSFXInfor
    {
        public required SoundClip clip;
        public float volume = 1;

        /// <summary>Shots overlap, rather than cut each other off.</summary>
        public bool isPlayOneShot;

        /// <summary>The least time between two shot sounds.</summary>
        public float deltaTime;
    }
}
