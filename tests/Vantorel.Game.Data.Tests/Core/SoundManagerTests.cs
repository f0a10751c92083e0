/*
 * Checks the music, effects, shot sounds and notification switch of SoundManager. BackgroundVolume
 * is the player's setting, while backgroundMusic.volume is what the source plays at, often only a
 * share of it, so the tests compare the two separately. Sound returns the present manager or makes
 * one from its template, so repeated reads within a test reach the same one. Pass moves time on
 * for the sounds that are limited by an interval.
 */
using Vantorel.Core.Pools;
using Vantorel.Hud.Pausing;
using Vantorel.Match;
using Vantorel.Tests.Hud;

namespace Vantorel.Tests.Core;

public class SoundManagerTests : HudTest
{
    /// <summary>
    /// Only the first read makes a copy; afterwards Optional finds it.
    /// </summary>
    private static SoundManager Sound =>
        SoundManager.Optional ?? Assets.Load<SceneObject>("Game/SoundManager").Copy().Get<SoundManager>()!;

    [Fact]
    public void The_pause_turns_the_music_down_and_back_up_without_touching_the_players_volume()
    {
        _ = Play(ModePlay.Campaign);
        Sound.BackgroundVolume = 0.5f;
        Sound.PlayBackgroundIngame();

        Click(Panel.pauseButton);
        // A fifth of the player's 0.5; the setting itself stays as it was.
        Assert.Equal(0.1f, Sound.backgroundMusic.volume, 1e-5f);
        Assert.Equal(0.5f, Sound.BackgroundVolume);

        Pass(0.5f);
        Click(Popups.GetFrame<PausePopup>().resumeButton);
        Assert.Equal(0.5f, Sound.backgroundMusic.volume, 1e-5f);
        // The default of 1 differs from 0.5, so this also shows that the setting was stored.
        Assert.Equal(0.5f, PrefDatas.GetFloat("BackgroundMusicVolume", 1));
    }

    [Fact]
    public void Music_plays_at_a_share_of_the_players_volume_until_it_is_switched_off_and_on()
    {
        Sound.BackgroundVolume = 0.8f;

        // With the setting at 0.8, losing plays at half (0.4), winning at all of it (0.8) and the
        // match at four fifths (0.64).
        Sound.PlayBackgroundLose();
        Assert.Equal(
            (0.4f, false, Sound.loseSound),
            (Sound.backgroundMusic.volume, Sound.backgroundMusic.loop, Sound.backgroundMusic.clip)
        );
        Sound.PlayBackgroundWin();
        Assert.Equal(0.8f, Sound.backgroundMusic.volume);
        Sound.PlayBackgroundIngame();
        Assert.Equal(0.64f, Sound.backgroundMusic.volume, 1e-5f);

        Sound.BackgroundMusicEnable = false;
        Assert.False(Sound.backgroundMusic.IsPlaying);
        Sound.BackgroundMusicEnable = true;
        // Switching back on plays at the full setting, not at the share the match music had
        // before.
        Assert.Equal((true, 0.8f), (Sound.backgroundMusic.IsPlaying, Sound.backgroundMusic.volume));
    }

    /// <summary>
    /// Sound needs both the switch on and a volume above zero; the last two cases take away one of
    /// them each.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, true)]
    [InlineData(false, 1f, false)]
    [InlineData(true, 0f, false)]
    public void A_volume_of_nothing_silences_as_the_switch_does(bool switchedOn, float volume, bool sounds)
    {
        (Sound.SoundEffectEnable, Sound.SoundEffectVolume) = (switchedOn, volume);
        (Sound.BackgroundMusicEnable, Sound.BackgroundVolume) = (switchedOn, volume);

        Sound.PlayClickEffect();
        Sound.PlayBackgroundHome();

        Assert.Equal((sounds, sounds), (Sound.soundEffect.IsPlaying, Sound.backgroundMusic.IsPlaying));
    }

    [Fact]
    public void Explosions_in_a_crowd_sound_once_and_an_overlapping_one_takes_a_source_for_a_second()
    {
        // The effect source's own object is the template for extra sources, so its counts tell how
        // many were needed.
        var effects = Sound.soundEffect.Object;
        Pass(1);

        Sound.PlayExplosionEffect();
        Assert.True(Sound.soundEffect.IsPlaying);
        Pass(0.2f);
        // Only 0.2 seconds after the first, so it is dropped and takes no source.
        Sound.PlayExplosionEffect();
        Assert.Equal(0, effects.CountSpawned());

        Pass(0.12f);
        // Now 0.32 seconds after the first: the dropped explosion did not restart the interval,
        // and the first still occupies the main source.
        Sound.PlayExplosionEffect();
        Assert.Equal(1, effects.CountSpawned());
        Pass(1.05f);
        Assert.Equal((0, 1), (effects.CountSpawned(), effects.CountPooled()));
    }

    [Fact]
    public void A_shot_sound_waits_out_the_interval_of_its_ship_since_any_ships_last()
    {
        var clip = Sound.playerShotSounds[0].clip;
        // Two ships share a clip but differ in volume and interval, so the source's volume tells
        // whose shot played last.
        Sound.playerShotSounds =
        [
            new()
            {
                clip = clip,
                volume = 0.3f,
                deltaTime = 0.1f,
                isPlayOneShot = true,
            },
            new()
            {
                clip = clip,
                volume = 0.6f,
                deltaTime = 0.5f,
            },
        ];
        Pass(1);

        Sound.PlayShotPlayer(0);
        Pass(0.2f);
        // Ship 1 needs 0.5 seconds and only 0.2 have passed since ship 0 fired; ship 2 has no
        // entry and is ignored. The volume therefore stays at 0.3.
        Sound.PlayShotPlayer(1);
        Sound.PlayShotPlayer(2);
        Assert.Equal(0.3f, Sound.playerSound.volume);

        Pass(0.35f);
        // It is 0.55 seconds since the last shot that sounded, enough for ship 1; the refused
        // attempt 0.35 seconds ago does not count.
        Sound.PlayShotPlayer(1);
        Assert.Equal((0.6f, clip), (Sound.playerSound.volume, Sound.playerSound.clip));
    }

    [Fact]
    public void Only_a_change_of_the_notification_switch_is_announced()
    {
        Listen(EventKey.OnNotificationSettingChanged, "changed");

        // The switch is on already, so this announces nothing; the first change to false is the
        // one heard.
        SoundManager.NotificationEnable = true;
        SoundManager.NotificationEnable = false;
        SoundManager.NotificationEnable = false;

        Assert.Equal(["changed"], Heard);
    }
}
