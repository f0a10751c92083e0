/*
 * Reads each setting from the preferences on demand and holds no copy, so a change takes effect at
 * the next read. The volume setters also pass the new value to their sound source at once, and the
 * music switch starts or pauses the music. A setting never stored counts as on, or as full volume.
 */
using Vantorel.Platform;

namespace Vantorel.Core.Audio;

/// <summary>The player's sound settings, kept in the preferences: music and effects each on or off and at a volume.</summary>
public sealed partial class SoundManager
{
    private const string MusicEnableKey = "BackgroundMusicEnable";
    private const string MusicVolumeKey = "BackgroundMusicVolume";
    private const string EffectEnableKey = "SoundEffectEnable";
    private const string EffectVolumeKey = "SoundEffectVolume";
    private const string VibrationKey = "VibrationEnable";
    private const string NotificationKey = "NotificationEnable";

    public static bool NotificationEnable
    {
        get => PrefDatas.GetBool(NotificationKey, true);
        set
        {
            // Setting the same value again must not announce a change.
            if (value == NotificationEnable)
                return;

            PrefDatas.SetBool(NotificationKey, value);
            EventDispatcher.Instance.Dispatch(EventKey.OnNotificationSettingChanged);
        }
    }

    public bool BackgroundMusicEnable
    {
        // Music switched on but at volume 0 counts as off.
        get => PrefDatas.GetBool(MusicEnableKey, true) && BackgroundVolume > 0;
        set
        {
            // Compares the stored switch, not the property, which is also false at volume 0 and
            // would hide a real change.
            if (value == PrefDatas.GetBool(MusicEnableKey, true))
                return;

            // Stored before playing, because PlayBackgroundMusic reads it and would refuse on the
            // old value.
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
        // One clamped value goes to both the source and the preferences: 1.4 is played and kept as
        // 1.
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

    public void Vibrate()
    {
        if (VibrationEnable)
            Device.Vibrate();
    }
}
