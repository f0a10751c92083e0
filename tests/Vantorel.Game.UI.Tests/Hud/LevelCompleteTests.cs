using Vantorel.Data.Modes;
using Vantorel.Hud.Defeats;
using Vantorel.Hud.Results;
using Vantorel.Hud.Starts;
using Vantorel.Match;
using Vantorel.Persistence;
using Vantorel.Platform;
using Vantorel.Popups.Packs;
using Vantorel.Popups.Settings;
using Vantorel.Services.Ads;

namespace Vantorel.Tests.Hud;

public class LevelCompleteTests : MatchUiTest
{
    private static readonly ItemStack special = new(ItemIds.Gem, 30);

    [Fact]
    public void A_special_reward_is_paid_with_its_win_and_never_again()
    {
        var level = GameResource.GetLevelResource(0)!;
        level.specialReward = special;
        var game = StageMatch(ModePlay.Campaign);

        var popup = Finish<LevelCompletePopup>(game, GameState.Win);
        Assert.Equal(30, Held(ItemIds.Gem));
        Assert.True(level.CollectedSpecialReward);
        Assert.True(popup.selectSpecialRewardButton!.Object.Active);
        Assert.False(popup.nextButton!.Object.Active || popup.homeButton!.Object.Active);

        // Leaving without opening it, and winning the level again.
        popup.Hide();
        popup = Finish<LevelCompletePopup>(game, GameState.Win);
        Assert.Equal(30, Held(ItemIds.Gem));
        Assert.False(popup.selectSpecialRewardButton!.Object.Active);
        Assert.True(popup.nextButton!.Object.Active && popup.bonusRewardButton!.Object.Active);
    }

    [Fact]
    public void Opening_the_special_reward_shows_it_and_brings_back_the_ways_on()
    {
        GameResource.GetLevelResource(0)!.specialReward = special;
        var popup = Finish<LevelCompletePopup>(StageMatch(ModePlay.Campaign), GameState.Win);
        Assert.False(popup.nextButton!.Object.Active || popup.homeButton!.Object.Active);
        Assert.Equal("Open your prize to go on", Shown(popup.specialRewardHint));

        Click(popup.selectSpecialRewardButton);
        Assert.Null(Shown(popup.specialRewardHint));
        var shown = Assert.IsType<GetRewardPopup>(Popups.GetFrameOnTop());
        Assert.Equal("2x30", Listed(shown.Rewards.Cast<ItemStack>()));
        Assert.Equal(30, Held(ItemIds.Gem));
        Assert.False(popup.selectSpecialRewardButton!.Object.Active);
        Assert.True(popup.nextButton!.Object.Active && popup.homeButton!.Object.Active);
        Assert.True(popup.replayButton!.Object.Active && popup.bonusRewardButton!.Object.Active);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void The_fourth_level_s_special_reward_asks_once_for_a_rating(int stars, bool opensStore)
    {
        Device.Settings.storeHost = "https://store.example/";
        PrefData.CurrentLevelCampain = RatingOffer.RatedLevelIndex;
        var level = GameResource.GetLevelResource(RatingOffer.RatedLevelIndex)!;
        level.specialReward = special;
        var game = StageMatch(ModePlay.Campaign);

        var rate = Assert.IsType<RatePopup>(OpenAndCloseSpecialReward(game));
        rate.Rate(stars);
        Assert.False(rate.Showed);
        const string page = "https://store.example/store/apps/details?id=game.vantorel";
        Assert.Equal(opensStore, Logged.Any(entry => entry.Message == $"Opening {page}"));

        level.CollectedSpecialReward = false;
        Assert.Null(OpenAndCloseSpecialReward(game));
    }

    [Fact]
    public void The_bonus_advert_adds_the_run_rewards_again_and_shows_them_multiplied()
    {
        _ = (Popups, AdsManager.Instance);
        Pass(6);
        GameResource.GetLevelResource(0)!.specialReward = new();
        var game = StageMatch(ModePlay.Campaign);
        var popup = Finish<LevelCompletePopup>(game, GameState.Win);
        var credited = Held(ItemIds.Coin);
        Assert.True(credited > 0);
        Assert.Equal(LevelCompletePopup.DefaultBonusMultiple, popup.BonusRewardMultiple);

        Click(popup.bonusRewardButton);
        Pass(4);

        Assert.Equal(2 * credited, Held(ItemIds.Coin));
        Assert.Equal($"1x{2 * credited}", Listed(popup.Rewards));
        Assert.False(popup.bonusRewardButton!.Object.Active);
    }

    [Fact]
    public void The_coin_subscription_adds_a_fifth_to_campaign_coins_only()
    {
        SeasonGameData.Instance.hasGetCoinRewardCampaim_20 = true;
        var game = StageMatch(ModePlay.Campaign);
        game.SetState(GameState.Win);
        var plain = game.CoinReward;

        var coins = RunSummary.Rewards(game).Single();
        Assert.Equal(plain + (int)(plain * 0.2f), coins.amount);

        PrefData.ModePlay = ModePlay.BossBattle;
        Assert.Equal(game.CoinReward, RunSummary.Rewards(game).Single().amount);
    }

    [Theory]
    [InlineData(331, 9.9f)]
    [InlineData(330, 11.5f)]
    [InlineData(281, 30)]
    [InlineData(280, 45.5f)]
    [InlineData(121, 95)]
    [InlineData(120, 99)]
    [InlineData(0, 99)]
    public void Faster_players_beat_more_of_the_others(int seconds, float percent) =>
        Assert.Equal(percent, LevelCompletePopup.GetBeatenPercent(seconds));

    [Theory]
    [InlineData(ModePlay.Tutorial)]
    [InlineData(ModePlay.PVP)]
    public void Next_in_a_mode_that_leads_nowhere_goes_home(ModePlay mode)
    {
        StageSceneLoader();
        var popup = Finish<LevelCompletePopup>(StageMatch(mode), GameState.Win);
        Time.Scale = 0;

        Click(popup.nextButton);
        Assert.False(popup.Showed);
        Assert.True(SceneLoader.Instance.IsLoading);
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void A_replay_leaves_the_result_for_the_start_popup_of_the_same_level()
    {
        _ = MatchLayer;
        PrefData.CurrentLevelCampain = 2;
        var popup = Finish<LevelCompletePopup>(StageMatch(ModePlay.Campaign), GameState.Win);

        Click(popup.replayButton);
        Pass(0.5f);

        Assert.False(popup.Showed);
        var start = Assert.IsType<StartStoryPopup>(MatchLayer.GetFrameOnTop());
        Assert.Equal(2, start.CurrentLevelIndex);
        Assert.Null(Popups.GetFrameOnTop());
    }

    [Fact]
    public void A_boss_replay_that_cannot_be_paid_leaves_the_match_as_it_was()
    {
        StageSceneLoader();
        var game = StageMatch(ModePlay.BossBattle);
        var popup = Finish<LevelCompletePopup>(game, GameState.Win);
        var cost = game.CurrentModeBossBattle.SpendStart;
        Inventory.Remove(Inventory.GetItem(cost.id));

        Click(popup.replayButton);
        Assert.IsType<BuyEnergyPopup>(Popups.GetFrameOnTop());
        Assert.True(game.IsState(GameState.Win));
        Assert.False(SceneLoader.Instance.IsLoading);

        Popups.HideAll();
        Inventory.Add(cost);
        popup = Finish<LevelCompletePopup>(game, GameState.Win);
        Click(popup.replayButton);
        Assert.Equal(0, Held(cost.id));
        Assert.True(game.IsState(GameState.None) && SceneLoader.Instance.IsLoading);
    }

    [Theory]
    [InlineData(0, 9, 0.9f)] // the first stage has ten waves: lost in its last, nine are behind
    [InlineData(0, 0, 0f)]
    [InlineData(5, 9, 0.45f)] // the sixth has twenty
    public void A_lost_endless_run_fills_its_bar_by_the_waves_of_its_stage_behind_it(int stage, int wave, float shown)
    {
        PrefData.CurrentStageEndless = stage;
        PrefData.CurrentStageEndlessReal = stage;
        PrefData.CurrentWaveEndless = wave;
        var game = StageMatch(ModePlay.Endless);
        game.SetState(GameState.Lose);
        Assert.Equal(shown, RunSummary.Progress(game));
    }

    [Theory]
    [InlineData(GameState.Lose, "Stage 5", "Wave 8/20")] // the fifth stage has twenty waves, as its bar counts
    [InlineData(GameState.Win, "Stage 4", "Wave 7/10")] // a win has already moved the stage on
    public void An_endless_result_names_the_stage_and_wave_that_were_reached(GameState state, string stage, string wave)
    {
        PrefData.CurrentStageEndless = 4;
        PrefData.CurrentStageEndlessReal = 4;
        PrefData.CurrentWaveEndless = 7;
        var game = StageMatch(ModePlay.Endless);
        game.SetState(state);

        var (topLeft, topRight) = RunSummary.Titles(game)!.Value;
        Assert.Equal((stage, wave), (topLeft.ToString(), topRight.ToString()));
    }

    [Theory]
    [InlineData(ModePlay.Endless, 1, "Stage 2 cleared: its prize waits on the Endless screen")] // the win has moved on to 2
    [InlineData(ModePlay.Endless, 2, null)] // nothing waits
    [InlineData(ModePlay.Campaign, 1, null)]
    public void A_won_endless_stage_says_that_its_prize_waits_on_the_endless_screen(
        ModePlay mode,
        int claimed,
        string? said
    )
    {
        PrefData.CurrentStageEndlessReal = 2;
        PrefData.StageEndlessRewardCollect = claimed;

        var popup = Finish<LevelCompletePopup>(StageMatch(mode), GameState.Win);
        Assert.Equal(said, Shown(popup.stagePrizeText));
    }

    [Fact]
    public void The_tutorials_result_names_the_tutorial_and_no_level_that_the_map_would_not_credit()
    {
        var game = StageMatch(ModePlay.Tutorial);
        game.SetState(GameState.Win);

        var (topLeft, topRight) = RunSummary.Titles(game)!.Value;
        Assert.Equal(("Training flight", ""), (topLeft.ToString(), topRight.ToString()));
    }

    [Theory]
    [InlineData(0, 0, 1)] // the boss has gone from the field
    [InlineData(400, 100, 0.75f)]
    public void A_boss_battle_shows_the_share_of_the_boss_taken(float max, float left, float shown) =>
        Assert.Equal(shown, RunSummary.BossTaken(max, left));

    [Theory]
    [InlineData(ModePlay.BossBattle, "100%")] // the beaten boss has left the field
    [InlineData(ModePlay.Campaign, null)]
    public void A_boss_battle_result_shows_the_boss_taken_in_place_of_the_enemies_which_count_no_boss(
        ModePlay mode,
        string? taken
    )
    {
        var popup = Finish<LevelCompletePopup>(StageMatch(mode), GameState.Win);

        Assert.Equal(taken is null, popup.enemiesRow!.ActiveInHierarchy);
        Assert.Equal(taken, Shown(popup.txtBossTaken));
    }

    [Theory]
    [InlineData(1f, "100%")]
    [InlineData(0.999f, "99%")] // a boss not quite beaten
    [InlineData(0.29f, "29%")] // a hair under 0.29 in single precision
    [InlineData(0.75f, "75%")]
    [InlineData(0f, "0%")]
    public void The_share_of_a_boss_taken_shows_as_a_whole_percent_rounded_down(float share, string shown) =>
        Assert.Equal(shown, RunSummary.Percent(share));

    [Fact]
    public void The_first_tutorial_win_leads_only_home_and_completes_the_tutorial()
    {
        PrefData.IsCompleteTutorial = false;
        SeasonGameData.Instance.isInTutorial = true;
        var popup = Finish<LevelCompletePopup>(StageMatch(ModePlay.Tutorial), GameState.Win);

        Assert.True(popup.homeTutorialButton!.Object.Active);
        Assert.False(
            popup.nextButton!.Object.Active || popup.homeButton!.Object.Active || popup.replayButton!.Object.Active
        );
        Assert.True(PrefData.IsCompleteTutorial);
        Assert.False(SeasonGameData.Instance.isInTutorial);
    }

    [Theory]
    [InlineData(GameState.Win, false)] // a win offers it once
    [InlineData(GameState.Lose, true)] // a loss, each time
    public void The_starter_ship_pack_follows_the_end_of_the_fifth_level(GameState end, bool offeredAgain)
    {
        _ = Popups;
        GameResource.FakeShopQueueData.Reset();
        Assert.Equal(371, GameResource.FakeShopQueueData.CurrentPack?.Id);
        PrefData.CurrentLevelCampain = LevelCompletePopup.StarterPackIndex;
        var game = StageMatch(ModePlay.Campaign);

        bool Offered()
        {
            if (end == GameState.Win)
                Finish<LevelCompletePopup>(game, end);
            else
                Finish<GameOverPopup>(game, end);
            var offered = Popups.GetActiveFrame<StartShipPackPopup>() is not null;
            Popups.HideAll();
            Pass(0.5f);
            return offered;
        }

        Assert.True(Offered());
        Assert.Equal(offeredAgain, Offered());
    }

    /// <returns>What opens once the reward popup has closed.</returns>
    private static string? Shown(Text? text) => text is { Object.ActiveInHierarchy: true } ? text.Value : null;

    private static Frame? OpenAndCloseSpecialReward(Game game)
    {
        var popup = Finish<LevelCompletePopup>(game, GameState.Win);
        Click(popup.selectSpecialRewardButton);
        var shown = Assert.IsType<GetRewardPopup>(Popups.GetFrameOnTop());
        Pass(0.5f);
        Click(shown.closeButton);
        Pass(0.5f);
        var opened = Popups.GetFrameOnTop();
        popup.Hide();
        return opened == popup ? null : opened;
    }

    [Fact]
    public void One_of_every_two_interstitials_pays_a_gem()
    {
        _ = Popups;
        MatchExit.DrawInterstitialGift();
        MatchExit.DrawInterstitialGift();
        Assert.Equal(1, Held(ItemIds.Gem));
    }
}
