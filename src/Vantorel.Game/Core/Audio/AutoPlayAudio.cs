/*
 * Plays its clip each time the component is enabled, and stays silent if there is no SoundManager
 * at that moment.
 */
namespace Vantorel.Core.Audio;

/// <summary>Plays an effect whenever its object appears.</summary>
public sealed class AutoPlayAudio : Component
{
    public required SoundClip clip;
    public float volume = 1;
    public SoundManager.PlaySoundType type;

    public void Play() => SoundManager.Optional?.PlaySoundEffect(clip, type, volume);

    protected override void OnEnabled() => Play();
}
