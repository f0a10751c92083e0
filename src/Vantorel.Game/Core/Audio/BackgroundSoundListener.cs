/*
 * Picks the music by the current scene whenever one has loaded, and leaves it unchanged in scenes
 * not listed. The handler is static, so it needs nothing from the component that subscribed it.
 */
using Vantorel.Match;

namespace Vantorel.Core.Audio;

/// <summary>Starts each scene's music, for the rest of the process.</summary>
public sealed class BackgroundSoundListener : Component
{
    protected override void OnStarted() => Scenes.Loaded += PlayMusic;

    private static void PlayMusic()
    {
        switch (SceneDefined.CurrentIndex)
        {
            case SceneDefined.ByIndex.Home:
                SoundManager.Instance.PlayBackgroundHome();
                break;
            // Must precede the plain GamePlay case, which matches boss battles too.
            case SceneDefined.ByIndex.GamePlay when PrefData.ModePlay == ModePlay.BossBattle:
                SoundManager.Instance.PlayBackgroundBoss();
                break;
            case SceneDefined.ByIndex.GamePlay:
                SoundManager.Instance.PlayBackgroundIngame();
                break;
        }
    }
}
