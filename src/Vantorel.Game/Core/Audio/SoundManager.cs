using Vantorel.Platform;

namespace Vantorel.Core.Audio;

/// <summary>Plays the music, the effects and the ship's shots, as the player's settings allow.</summary>
public sealed class SoundManager : SingletonBindAlive<SoundManager>
{
    private const string MusicEnableKey = "BackgroundMusicEnable";
    private const string MusicVolumeKey = "BackgroundMusicVolume";
    private const string EffectEnableKey = "SoundEffectEnable";
    private const string EffectVolumeKey = "SoundEffectVolume";
    private const string VibrationKey = "VibrationEnable";
    private const string NotificationKey = "NotificationEnable";
    private const float IngameMusicShare = 0.8f;
    private const float LoseMusicShare = 0.5f;
    private const float DuckedMusicShare = 0.2f;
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

    public static bool NotificationEnable
    {
        get => PrefDatas.GetBool(NotificationKey, true);
        set
        {
            if (value == NotificationEnable)
                return;

            PrefDatas.SetBool(NotificationKey, value);
            EventDispatcher.Instance.Dispatch(EventKey.OnNotificationSettingChanged);
        }
    }

    public bool BackgroundMusicEnable
    {
        get => PrefDatas.GetBool(MusicEnableKey, true) && BackgroundVolume > 0;
        set
        {
            if (value == PrefDatas.GetBool(MusicEnableKey, true))
                return;

            PrefDatas.SetBool(MusicEnableKey, value);
            if (value)
                PlayBackgroundMusic();
            else
                PauseBackgroundMusic();
        }
    }

    public float BackgroundVolume
    {
        get => PrefDatas.GetFloat(MusicVolumeKey, 1);
        set => PrefDatas.SetFloat(MusicVolumeKey, backgroundMusic.volume = Math.Clamp(value, 0, 1));
    }

    public bool SoundEffectEnable
    {
        get => PrefDatas.GetBool(EffectEnableKey, true) && SoundEffectVolume > 0;
        set => PrefDatas.SetBool(EffectEnableKey, value);
    }

    public float SoundEffectVolume
    {
        get => PrefDatas.GetFloat(EffectVolumeKey, 1);
        set => PrefDatas.SetFloat(EffectVolumeKey, soundEffect.volume = Math.Clamp(value, 0, 1));
    }

    public bool VibrationEnable
    {
        get => PrefDatas.GetBool(VibrationKey, true);
        set => PrefDatas.SetBool(VibrationKey, value);
    }

    /// <param name="volume">A share of the player's volume. A fade ignores it.</param>
    public void PlayBackgroundMusic(
        bool resume = false,
        bool fadein = false,
        float fadeDuration = 1,
        bool loop = true,
        float volume = 1
    )
    {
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

    public void FadeInBackgroundMusic(float duration, Action? callback = null) =>
        FadeInSound(backgroundMusic, BackgroundVolume, duration, callback);

    public void FadeOutBackgroundMusic(float duration, Action? callback = null) =>
        FadeOutSound(backgroundMusic, duration, callback);

    public void PlaySoundEffect(SoundClip? clip, PlaySoundType type = PlaySoundType.None, float scaleVolume = 1)
    {
        if (clip is null || !SoundEffectEnable)
            return;

        if (soundEffect.IsPlaying && type == PlaySoundType.Override)
            soundEffect.Stop();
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
        if (Time.Elapsed - lastTimePlayerShot <= shot.deltaTime || !SoundEffectEnable)
            return;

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
        source.Object.Destroy();
    }

    public void FadeInSound(SoundSource? source, float toVolume, float duration, Action? callback = null) =>
        StartRoutine(IEFadeSound(source, 0, toVolume, duration, callback));

    public void FadeOutSound(SoundSource? source, float duration, Action? callback = null) =>
        StartRoutine(IEFadeSound(source, source?.volume ?? 0, 0, duration, callback));

    public void Vibrate()
    {
        if (VibrationEnable)
            Device.Vibrate();
    }

    public void PauseAll(bool paused)
    {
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

    private void PlayOneOf(SoundClip[] clips, bool resume, bool fadein, float fadeDuration, float volume)
    {
        if (clips.Length == 0)
            return;

        backgroundMusic.clip = clips[Rng.Range(0, clips.Length)];
        PlayBackgroundMusic(resume, fadein, fadeDuration, loop: true, volume);
    }

    private void EndMusic(Action end, bool fadeout, float fadeDuration)
    {
        if (!backgroundMusic.IsPlaying)
            return;

        if (fadeout)
            FadeOutBackgroundMusic(fadeDuration, end);
        else
            end();
    }

    private SoundSource BorrowEffectSource()
    {
        soundEffect.CreatePool();
        var copy = soundEffect.Spawn();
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
            time += Time.Delta;
            source.volume = float.Lerp(from, to, Math.Min(1, time / duration));
            yield return Wait.Frame;
        }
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
