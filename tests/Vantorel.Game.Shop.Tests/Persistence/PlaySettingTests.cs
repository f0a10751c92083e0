using Vantorel.Core.Storage;
using Vantorel.Match;

namespace Vantorel.Tests.Persistence;

public class PlaySettingTests : GameTest
{
    [Fact]
    public void A_fresh_device_and_profile_read_their_defaults_and_store_nothing()
    {
        Assert.Equal(
            (0, (ModePlay)0, (DifficultMode)0, 0, -1, 0, 0, 0),
            (
                PrefData.NumberFreeSpinUsedToday,
                PrefData.ModePlay,
                PrefData.DifficultMode,
                PrefData.CurrentShipIndex,
                PrefData.CurrentDroneIndex,
                PrefData.CurrentWaveCampaign,
                PrefData.CurrentLevelCampain,
                PrefData.CurrentWaveEndless
            )
        );
        Assert.Equal(
            (false, false, false, false, false, true, true, true),
            (
                PrefData.IsUseDropPowerUpItem,
                PrefData.IsUseDropSuperPowerItem,
                PrefData.IsUseExtraLifeItem,
                PrefData.IsUseBombItem,
                PrefData.IsUseShieldItem,
                PrefData.HasNotiEndless,
                PrefData.HasNotiBossBattle,
                PrefData.HasNotiSalePack
            )
        );
        Assert.Equal(
            (false, false, true, false, false, false, 1f, 1),
            (
                PrefData.IsCompleteTutorial,
                PrefData.IsShowedRateApp,
                PrefData.IsFirstTimeOpenGame,
                PrefData.IsShowedGetStuck,
                PrefData.IsShowFreeStartItem,
                PrefData.IsConvertCurrency,
                PrefData.PlayerMoveSensitivity,
                PrefData.PlayStreakTotal
            )
        );
        Assert.Equal(
            (Clock.Today, false, DateTime.MinValue, false),
            (
                PrefData.DayInstallGame,
                PrefData.HasDayInstallGame,
                PrefData.DayTrackingInstallGame,
                PrefData.HasBuySubPack(90)
            )
        );

        Assert.Equal("", PrefDatas.GetUserDataAsString());
        Assert.False(IStoredPrefs.HasKey("CURRENT_DRONE_INDEX") || IStoredPrefs.HasKey("HAS_NOTI_ENDLESS"));
    }

    [Fact]
    public void The_match_settings_stay_on_the_device_and_the_progress_goes_with_the_profile()
    {
        (PrefData.CurrentDroneIndex, PrefData.HasNotiEndless, PrefData.IsUseBombItem) = (2, false, true);
        (PrefData.IsFirstTimeOpenGame, PrefData.PlayerMoveSensitivity, PrefData.PlayStreakTotal) = (false, 0.5f, 3);
        PrefData.SetBuySubPack(90, true);

        Assert.Equal(
            (2, false, true),
            (
                IStoredPrefs.GetInt("CURRENT_DRONE_INDEX"),
                IStoredPrefs.GetBool("HAS_NOTI_ENDLESS", true),
                IStoredPrefs.GetBool("USE_BOMB_ITEM")
            )
        );
        Assert.Equal("fto=0|pms=0.5|pst=3|bsc90=1|", PrefDatas.GetUserDataAsString());
        Assert.Equal(
            (false, 0.5f, 3, true, false),
            (
                PrefData.IsFirstTimeOpenGame,
                PrefData.PlayerMoveSensitivity,
                PrefData.PlayStreakTotal,
                PrefData.HasBuySubPack(90),
                PrefData.HasBuySubPack(91)
            )
        );
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(99, -1)] // past the last stage the last is played again
    public void The_endless_stage_played_is_the_stored_one_but_at_most_the_last(int stored, int played)
    {
        var last = GameResource.EndlessModeData.MaxStage - 1;
        var notices = 0;
        EventDispatcher.Instance.AddListener(EventKey.OnUnlockLevelEndless, () => notices++);

        PrefData.CurrentStageEndless = stored;
        PrefData.CurrentStageEndless = stored;

        Assert.Equal(
            (stored, played < 0 ? last : played, 2),
            (PrefData.CurrentStageEndlessReal, PrefData.CurrentStageEndless, notices)
        );
    }
}
