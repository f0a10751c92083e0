using System.Globalization;
using Vantorel.Frontend.Head;
using Vantorel.Frontend.Home;
using Vantorel.Frontend.Play;
using Vantorel.Frontend.Pvp;
using Vantorel.Persistence.Records;
using Vantorel.Popups.Rewards;
using Vantorel.Protocol;
using Vantorel.Pvp;
using Vantorel.Pvp.Cache;
using Vantorel.Pvp.Screens;
using Vantorel.Services.Cloud;
using Vantorel.Tests.Services;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Pvp.Screens;

/// <summary>The duel screens as the player sees them, built from their shipped templates.</summary>
public sealed class PvPScreenTests : UiTest
{
    [Fact]
    public void A_strips_time_and_wave_follow_the_language_as_it_changes()
    {
        var strip = Stage<PvPIngameInfo>("extends: Screens/Pvp/Parts/PvPIngameInfo");
        strip.ShowData(
            new PvPPlayer(new PlayerInformation { n = "Vega" })
            {
                Time = 5,
                Wave = 3,
                Life = 1,
            }
        );
        try
        {
            Localization.CurrentLanguage = "Russian";
            Assert.Equal(("05 с", "Волна 3"), (strip.time.Target!.Value, strip.wave.Target!.Value));
        }
        finally
        {
            Localization.CurrentLanguage = "English";
        }
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Spanish")]
    [InlineData("Russian")]
    public void A_strips_time_and_wave_fit_with_two_figures_in_every_language(string language)
    {
        var strip = Stage<PvPIngameInfo>("extends: Screens/Pvp/Parts/PvPIngameInfo");
        try
        {
            Localization.CurrentLanguage = language;
            strip.ShowData(
                new PvPPlayer(new PlayerInformation { n = "Vega" })
                {
                    Time = 59,
                    Wave = 10,
                    Life = 3,
                }
            );
            Step();
            Assert.False(strip.time.Target!.IsClipped, strip.time.Target.Value);
            Assert.False(strip.wave.Target!.IsClipped, strip.wave.Target.Value);
        }
        finally
        {
            Localization.CurrentLanguage = "English";
        }
    }

    [Fact]
    public void A_strip_lets_the_enemies_that_pass_beneath_it_show_through()
    {
        var strip = Stage<PvPIngameInfo>("extends: Screens/Pvp/Parts/PvPIngameInfo");
        Assert.InRange(strip.Object.Get<Image>()!.color.A, 0.3f, 0.6f);
    }

    [Fact]
    public void A_strip_shows_a_pilot_without_lives_as_defeated_and_ignores_a_ship_id_that_no_ship_has()
    {
        var strip = Stage<PvPIngameInfo>("extends: Screens/Pvp/Parts/PvPIngameInfo");
        var pilot = new PvPPlayer(new PlayerInformation { n = "Vega" })
        {
            Time = 5,
            Wave = 3,
            Ship = 502,
            Life = 0,
        };
        strip.ShowData(pilot);
        var ship502 = strip.icon.Target!.sprite;

        Assert.Equal(("T: 05", "W: 3"), (strip.time.Target!.Value, strip.wave.Target!.Value));
        Assert.Equal("Defeated", strip.namePlayer.Target!.Value);
        Assert.Equal(new Color(1, 0, 0, 1), strip.namePlayer.Target.color);
        Assert.All(strip.life, mark => Assert.False(mark.Object.Active));
        Assert.Same(GameResource.ShipData.GetShipById(502)!.skins[0].Icon, ship502);

        pilot.Life = 2;
        pilot.Ship = 77_777;
        strip.ShowData(pilot);

        Assert.Equal(("Vega", Color.White), (strip.namePlayer.Target.Value, strip.namePlayer.Target.color));
        Assert.Equal([true, true, false], strip.life.Select(mark => mark.Object.Active));
        Assert.Same(ship502, strip.icon.Target.sprite);
    }

    [Fact]
    public void The_leaderboard_shows_at_most_50_rows_with_medals_for_the_first_three_in_the_servers_order()
    {
        var board = Stage<ScrollLeaderBoard>("extends: Screens/Pvp/PvPLeaderboard");
        var players = Enumerable
            .Range(0, 120)
            .Select(i => new PlayerInformation
            {
                uid = $"u{i}",
                n = $"Pilot {i}",
                rp = 5000 - i,
            })
            .ToArray();

        board.Reload(players);
        var rows = board
            .content.Children.Where(child => child.Active)
            .Select(child => child.Get<PlayerLeaderboardItem>()!)
            .ToList();

        Assert.Equal(50, rows.Count);
        Assert.Equal("Leaderboard 3", rows[3].Object.Name);
        Assert.Equal(["", "", "", "4"], rows.Take(4).Select(row => row.index.Target!.Value));
        Assert.Equal([true, true, true, false], rows.Take(4).Select(row => row.indexGrade!.Object.Active));
        Assert.Equal("Pilot 49", rows[49].namePlayer.Target!.Value);
        Assert.Equal((4_999).ToString("#,##0", CultureInfo.InvariantCulture), rows[1].rankPoint.Target!.Value);
        Assert.Equal([0f, 1f], rows.Take(2).Select(row => row.background!.color.A));
    }

    [Theory]
    [InlineData(120, 20, true, "6")] // listed: the list's place
    [InlineData(6000, 70, false, "")] // not listed, ahead of all: his points give the first place, with its medal
    [InlineData(4_965, 70, false, "36")] // not listed: 35 pilots hold more points
    [InlineData(10, 70, false, "70+")] // behind a full list
    [InlineData(10, 20, false, "21")] // behind a short list, which holds everyone
    public void The_players_own_row_says_his_place(int points, int listed, bool ownRowListed, string place)
    {
        const string own = "me";
        var home = Stage<HomeHUD>("HomeHUD: { managerPath: '', frames: [Screens/Pvp/PvPLeaderboard] }");
        PrefSaver.UserPvpData = PrefSaver.UserPvpData with { uid = own, rp = points };
        var players = Enumerable
            .Range(0, listed)
            .Select(i => new PlayerInformation { uid = ownRowListed && i == 5 ? own : $"u{i}", rp = 5000 - i })
            .ToArray();
        CacheUserData.GlobalDatas = new ListUserPvPData(null) { data = [UserPvpData.Empty], userInfos = players };
        var board = home.Show<PvPLeaderboard>();
        Step();

        board.ChangeTab(PvPLeaderboard.GlobalTab);

        Assert.Equal(place, board.curPlayer.index.Target!.Value);
        Assert.Equal(place == "", board.curPlayer.indexGrade!.Object.Active);
    }

    [Theory]
    [InlineData(true, 24, "(+24)")]
    [InlineData(false, -18, "(-18)")]
    [InlineData(false, 0, "(0)")] // a loss at no points takes none
    [InlineData(true, 0, "(0)")] // nor does a win once the season has ended
    [InlineData(true, -3, "(-3)")] // a win against a far weaker rival can cost points
    public void The_result_tells_the_points_that_the_duel_moved_by_their_sign(bool isWin, int moved, string told)
    {
        var result = Stage<PvPGameOver>("extends: Screens/Pvp/Popups/PvPGameOver");
        var duel = new PvPMatchInfo("1 vs 1", isWin, moved, new ItemStack(1, 1000), "rival", 60, Clock.Today);

        result.SetResult(isWin, duel, waveNumber: 4, points: 100, currentPercent: 0.5f, previousPercent: 0.5f);

        Assert.Equal(told, result.rankMinus.Target!.Value);
    }

    [Theory]
    [InlineData(120, "If you win: +23", "If you lose: -20")]
    [InlineData(5, "If you win: +24", "If you lose: -5")] // a loss takes no points below zero
    [InlineData(0, "If you win: +24", "If you lose: 0")]
    public void The_search_tells_the_points_that_a_loss_would_really_take(int points, string win, string loss)
    {
        var pregame = Stage<PvPPregame1vs1>("extends: Screens/Pvp/PvPPregame1vs1");
        PvPCenter.Instance.Infor.rp = points;

        pregame.ShowStakes(new PvPPlayer { ["rp"] = points }, new PvPPlayer { ["rp"] = 0, ["uid"] = "rival" });

        Assert.Equal((win, loss), (pregame.txtLeft.Target!.Value, pregame.txtRight.Target!.Value));
    }

    [Fact]
    public void The_match_clock_shows_the_seconds_left_of_300_and_ignores_a_count_that_is_not_a_number()
    {
        var panel = Stage<PvPIngamePanel>("extends: Screens/Pvp/Ingame/PvPIngamePanel");

        panel.OnCountOn(1);
        var first = panel.currentTime.Target!.Value;
        panel.OnCountOn(45);
        panel.OnCountOn("46");

        Assert.Equal(("299", "255"), (first, panel.currentTime.Target!.Value));
    }

    // The opponent has ten seconds to take the rematch up; the button goes right after the 0 is shown.
    [Fact]
    public void The_rematch_offer_counts_ten_seconds_down_and_then_lets_the_button_go()
    {
        var result = Stage<PvPGameOver>("extends: Screens/Pvp/Popups/PvPGameOver");
        result.SetRematchButtonState(true);

        result.StartCountdownRematch();
        var first = result.announce.Target!.Value;
        Pass(9.5f);
        var last = (result.announce.Target!.Value, result.rematch.interactable);
        Pass(1f);

        Assert.Equal(("10 s", "1 s", "0 s"), (first, last.Value, result.announce.Target!.Value));
        Assert.Equal((true, false), (last.interactable, result.rematch.interactable));
    }

    [Fact]
    public void The_rematch_button_pulses_only_while_it_can_be_pressed_and_rests_at_its_size_when_it_cannot()
    {
        var result = Stage<PvPGameOver>("extends: Screens/Pvp/Popups/PvPGameOver");
        var pulse = result.rematch.Object.Get<LoopingTween>()!;

        result.SetRematchButtonState(true);
        Pass(0.3f);
        Assert.True(pulse.IsPlaying);
        Assert.NotEqual(Vector2.One, result.rematch.Object.LocalScale);

        result.SetRematchButtonState(false);
        Pass(0.3f);
        Assert.False(pulse.IsPlaying);
        Assert.False(result.rematch.interactable);
        Assert.Equal(Vector2.One, result.rematch.Object.LocalScale);
    }

    [Fact]
    public void The_season_screen_lists_the_ranks_highest_first_and_keeps_the_ladder_closed_at_both_ends_after_a_payout()
    {
        var home = Stage<HomeHUD>("HomeHUD: { managerPath: '', frames: [Screens/Pvp/PvPProgressPanel] }");
        PrefSaver.UserPvpData = PrefSaver.UserPvpData with { rp = 12_345 };
        _ = Popups;
        var screen = home.Show<PvPProgressPanel>();
        Step();
        var ranks = GameResource.SeasonData.GetCurrentSeason()!.ranks;
        var views = screen
            .rankViewLayout.Children.Where(child => child.Active)
            .Select(child => child.Get<RankView>()!)
            .ToList();

        Assert.Equal("12,345", screen.PointText.Target!.Value);
        Assert.Equal(ranks.Reverse().Select(rank => rank.level), views.Select(view => view.Model!.level));
        Assert.All(ranks, rank => Assert.True(rank.IsChecked));

        var (lowest, reward) = (views[^1], ranks[0].reward!);
        var held = Inventory.GetItem(reward.id).Amount;
        screen.OnCollectReward(lowest);
        Step();

        Assert.True(ranks[0].rewardCollected);
        Assert.Equal(held + reward.amount, Inventory.GetItem(reward.id).Amount);
        Assert.True(Popups.ContainsActiveFrame<GetRewardPopup>());
        Assert.False(views[0].TopLine.Object!.Active);
        Assert.False(lowest.BottomLine.Object!.Active);
        Assert.False(lowest.BottomLineHighlight.Object!.Active);
        Assert.True(lowest.TopLine.Object!.Active);
    }

    [Fact]
    public void The_season_help_shows_its_own_title()
    {
        var help = Popups.Show<PvpProgressTooltipPopup>();
        Step();

        Assert.Equal((true, "Climbing the season"), (help.tileText!.Object.Active, help.tileText.Value));
    }

    [Fact]
    public void A_reused_row_keeps_the_picture_of_its_new_pilot_when_the_one_asked_for_before_arrives()
    {
        var picture = Assets.Load<Sprite>("Art/Icons/Ui/User").ToPng();
        using var server = new FakeServer(request =>
            request.Path switch
            {
                ApiPaths.GetAvatar when request.Body.Contains("pilot-two", StringComparison.Ordinal) => (
                    200,
                    """{"data":"/two.png"}"""u8.ToArray()
                ),
                ApiPaths.GetAvatar => (200, """{"data":"/one"}"""u8.ToArray()),
                "/two.png" => (200, picture),
                _ => (200, "not a picture"u8.ToArray()),
            }
        );
        Content["Fixture.yaml"] = "extends: Screens/Pvp/Parts/PlayerLeaderboardItem";
        Restart(server.Address);
        BeginAsNewPlayer();
        var row = Assets
            .Load<SceneObject>("Fixture")
            .Copy(new SceneObject("canvas").Add<Canvas>().Object)
            .GetInChildren<PlayerLeaderboardItem>(includeInactive: true)!;
        Sprite? second = null;
        GameCenter.Instance.LoadUserAvatar(loaded => second = loaded, "pilot-two");
        Settle(() => second is not null);

        // The second pilot's picture is known, so it shows at once; the first pilot's answer comes later.
        row.SetData(new PlayerInformation { uid = "pilot-one", n = "One" });
        row.SetData(new PlayerInformation { uid = "pilot-two", n = "Two" });
        Settle(() => server.Requests.Any(request => request.Path == "/one"));
        Settle(() => false, seconds: 0.5);

        Assert.NotNull(second);
        Assert.Same(second, row.avatar.Target!.sprite);
    }

    // The hub's tab lies above the hub, so a layer that hides everything, as a change of scene does, hides it first.
    [Fact]
    public void The_hub_hidden_with_everything_else_leaves_its_tab_hidden_without_a_warning()
    {
        var home = Stage<HomeHUD>(
            "HomeHUD: { managerPath: '', frames: [Screens/Pvp/PvPPanel, Screens/Pvp/PvPModePanel] }"
        );
        var hub = home.Show<PvPPanel>();
        hub.OpenRoomPanel(false);
        Step();
        Assert.True(home.ContainsActiveFrame<PvPModePanel>());

        home.HideAll();

        Assert.Empty(home.GetActiveFrames());
        Assert.DoesNotContain(Logged, entry => entry.Message.StartsWith("[HUD]", StringComparison.Ordinal));
    }

    [Fact]
    public void The_hub_opens_after_a_duel_over_the_home_screens_that_the_home_scene_opened()
    {
        var home = Stage<HomeHUD>(
            "HomeHUD: { managerPath: '', frames: [Screens/Home/HomePanel, Screens/Home/PlayPanel, Screens/Pvp/*] }"
        );
        _ = Assets.Load<HeadHUD>("Layers/HeadHUD").Copy();
        home.Show<HomePanel>();
        home.Show<PlayPanel>();
        Step();

        PvPGameOver.OpenPvPScreens();
        Step();

        Assert.Equal(
            [nameof(HomePanel), nameof(PlayPanel), nameof(PvPPanel), nameof(PvPModePanel)],
            home.GetActiveFrames().Select(frame => frame.GetType().Name)
        );
        Assert.DoesNotContain(Logged, entry => entry.Message.StartsWith("[HUD]", StringComparison.Ordinal));
    }

    /// <summary>Runs frames at the pace of the clock until the condition holds or so many seconds have passed.</summary>
    private static void Settle(Func<bool> condition, double seconds = 5)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed.TotalSeconds < seconds)
        {
            Step();
            Thread.Sleep(10);
        }
    }
}
