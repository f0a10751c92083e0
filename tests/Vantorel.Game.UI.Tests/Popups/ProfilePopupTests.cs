/*
 * Covers the player profile popup and the duel history opened from it. Small formatting rules are
 * tested as plain functions; the rest opens a popup, feeds it a record directly or through a fake
 * server, and reads the labels back. Duel data and profile data arrive by separate calls that fill
 * different labels, and a reply can come after another player has been chosen, which is why the
 * order of calls matters here.
 */
using System.Globalization;
using Vantorel.Persistence.Records;
using Vantorel.Popups.Profile;
using Vantorel.Protocol;
using Vantorel.Pvp;
using Vantorel.Services.Cloud;
using Vantorel.Tests.Services;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Popups;

public class ProfilePopupTests : UiTest
{
    /// <summary>
    /// Six wins in eight duels give 75%. With no duels there is nothing to divide by, and the rate
    /// must read 0%.
    /// </summary>
    [Theory]
    [InlineData(8, 6, "75%")]
    [InlineData(2, 1, "50%")]
    [InlineData(0, 0, "0%")]
    public void The_win_rate_is_a_percentage_and_zero_before_any_duel(int played, int won, string shown) =>
        Assert.Equal(shown, ProfilePopup.WinRate(played, won));

    /// <summary>
    /// 9999 is still shown as it is; the "+" stands only for ranks beyond it.
    /// </summary>
    [Theory]
    [InlineData(42, "42")]
    [InlineData(9999, "9999")]
    [InlineData(12345, "9999+")]
    [InlineData(int.MaxValue, "9999+")]
    public void Ranks_past_ten_thousand_are_shown_as_a_limit(int rank, string shown) =>
        Assert.Equal(shown, ProfilePopup.RankText(rank));

    [Fact]
    public void Only_the_players_own_profile_says_that_it_is_a_guest_and_the_frames_show_last_seasons_rank()
    {
        // The device is a guest's for both calls below, so only the own argument decides whether
        // the tag appears.
        PrefDatas.IsGuest = true;
        var popup = Popups.Show<ProfilePopup>();
        Pass(0.5f);
        // The third value is the current score and the fourth last season's; they differ so that
        // the frames reveal which one was used.
        var record = new UserPvpData("Rival", "r1", 10, 500, 500, default);

        popup.ShowPvpData(record, own: false);
        Assert.Equal("ID: r1", popup.userIdText.Target!.Value);
        var lastSeason = GameResource.SeasonData.GetRankByScore(500);
        // Guards the test itself: if both scores had the same frame, the next asserts would pass
        // whichever season was used.
        Assert.NotEqual(GameResource.SeasonData.GetRankByScore(10).smallFrame, lastSeason.smallFrame);
        Assert.Equal(lastSeason.smallFrame, popup.rankFrame!.overrideSprite);
        Assert.Equal(lastSeason.levelFrame, popup.rankLevelFrame!.overrideSprite);
        popup.ShowPvpData(record, own: true);
        Assert.Equal("ID: r1Guest", popup.userIdText.Target!.Value);
    }

    [Fact]
    public void Counts_are_grouped_as_everywhere_else_and_the_stars_are_not_named_twice()
    {
        var popup = Popups.Show<ProfilePopup>();
        Pass(0.5f);
        var profile = UserProfileData.Default();
        profile.SetStar(1);
        profile.SetMaxEndless(12345);

        // This call supplies the power and the duel points; the profile call after it supplies the
        // endless record and the stars.
        popup.ShowPvpData(new("Rival", "r1", 1250, 0, 27100, default), own: false);
        popup.ShowProfileData(profile);

        Assert.Equal("27,100", popup.combatPowerText.Target!.Value);
        Assert.Equal("1,250", popup.pvpPointText.Target!.Value);
        Assert.Equal("12,345", popup.maxEndlessText.Target!.Value);
        Assert.Equal("1", popup.maxStarText.Target!.Value);
    }

    [Theory]
    [InlineData(250, true)]
    [InlineData(-3, false)]
    public void The_campaign_level_stays_within_the_levels_that_exist(int reached, bool past)
    {
        var popup = Popups.Show<ProfilePopup>();
        Pass(0.5f);
        // A level of 250 must be cut to the number of levels and -3 raised to 0. The first case
        // holds only while the campaign has no more than 250 levels.
        var shown = past ? GameResource.LevelCollection.levels.Count : 0;
        var record = UserProfileData.Default();
        record.SetMaxCampaign(reached);

        popup.ShowProfileData(record);

        Assert.Equal(shown.ToString(CultureInfo.InvariantCulture), popup.levelText.Target!.Value);
        Assert.Equal($"Campaign {shown}", popup.maxCampaignText.Target!.Value);
    }

    [Fact]
    public void A_record_that_arrives_for_a_player_no_longer_shown_is_dropped()
    {
        var rival = new UserPvpData("Rival", "rival", 900, 0, 5000, default).ToStringData();
        // Declared before it is assigned because the handler below needs the server's own address;
        // it is set by the time a request arrives.
        FakeServer? server = null;
        // A record takes two requests: the first is answered with the address to fetch from, the
        // second with the rival's data.
        using var _ = server = new FakeServer(request =>
            request.Path == ApiPaths.RequestUrl
                ? (200, $$$"""{"data":{"url":"{{{server!.Address}}}rival"}}""")
                : (200, rival)
        );
        // Points the game at the fake server, which has to happen before the popup is opened.
        Restart(server.Address);
        var popup = Popups.Show<ProfilePopup>();
        Pass(0.5f);
        var me = $"ID: {GameCenter.Instance.GetUserId()}";

        // Starts fetching the rival. No time passes before the player's own profile is chosen
        // below, so the reply lands while someone else is on show.
        popup.ShowUser("rival", false);
        Assert.Equal((false, "N/A"), (popup.historyButton!.interactable, popup.viewHistoryText.Target!.Value));
        popup.ShowUser(GameCenter.Instance.GetUserId(), true);
        Assert.Equal(me, popup.userIdText.Target!.Value);
        Assert.True(popup.historyButton.interactable);
        Assert.Equal(Localization.Transition("Generic/title_view"), popup.viewHistoryText.Target!.Value);
        Pass(1);

        // Proves that the rival's record was really requested; without it the test could pass with
        // no late reply at all.
        Assert.Contains(server.Requests, request => request.Path != ApiPaths.RequestUrl);
        Assert.Equal(me, popup.userIdText.Target!.Value);
        // The rank stays unfilled too, so no part of the late record reached the popup.
        Assert.Equal("N/A", popup.globalRankText.Target!.Value);
    }

    [Fact]
    public void The_history_lights_every_other_duel_and_explains_an_empty_list()
    {
        // With no duels recorded the list explains itself; the popup is then closed and opened
        // again so that it shows the new profile.
        var history = Popups.Show<PvpHistoryPopup>();
        Pass(0.5f);
        Assert.True(history.emptyMatchDesc.Target!.ActiveInHierarchy);
        history.Hide();
        Pass(0.5f);

        var profile = UserProfileData.Default();
        for (var duel = 0; duel < 5; duel++)
            profile.AddRecord(new("Normal", duel % 2 == 0, 12, new(ItemIds.Coin, 100), $"p{duel}", 90, DateTime.Today));
        PrefSaver.UserProfileData = profile;
        history = Popups.Show<PvpHistoryPopup>();
        Pass(0.5f);

        Assert.False(history.emptyMatchDesc.Target!.ActiveInHierarchy);
        var rows = history.matchInfoLayout.GetAllInChildren<MatchInfoView>();
        // Lighting starts with the top row and alternates, so five duels give three lit rows.
        Assert.Equal([true, false, true, false, true], rows.Select(row => row.HightlightGraphic.Target!.Active));
    }

    [Fact]
    public void A_won_duels_points_and_reward_are_gold_and_a_lost_duels_red()
    {
        var profile = UserProfileData.Default();
        // The newest duel comes first.
        profile.AddRecord(new("Normal", false, -8, new(ItemIds.Coin, 10), "p1", 90, DateTime.Today));
        // Added last, so this win is the first row, and gold comes first in the expected shades.
        profile.AddRecord(new("Normal", true, 12, new(ItemIds.Coin, 100), "p0", 90, DateTime.Today));
        PrefSaver.UserProfileData = profile;
        var history = Popups.Show<PvpHistoryPopup>();
        Pass(0.5f);

        var rows = history.matchInfoLayout.GetAllInChildren<MatchInfoView>().ToList();
        // Gold, then red, as fractions of full brightness; the points and the reward of a row
        // share its shade.
        Color[] shades = [new(1, 235 / 255f, 4 / 255f), new(1, 0, 0)];
        Assert.Equal(shades, rows.Select(row => row.pointChangeText.Target!.color));
        Assert.Equal(shades, rows.Select(row => row.rewardView!.itemAmount.Target!.color));
    }

    [Fact]
    public void Each_collection_row_shows_whole_tiles_and_cuts_none_at_its_edge()
    {
        var popup = Popups.Show<ProfilePopup>();
        popup.ShowUser("someone", viewHistory: false);
        Pass(0.5f);

        foreach (
            var row in new[]
            {
                popup.shipInfoLayout,
                popup.droneInfoLayout,
                popup.skillInfoLayout,
                popup.cardInfoLayout,
            }
        )
        {
            // The parent's area is the visible window of the row, against which each tile is
            // measured.
            var seen = row.Parent!.WorldArea();
            var tiles = row.Children.Where(tile => tile.Active).Select(tile => tile.WorldArea()).ToList();
            // A row with one tile or none would prove little about cutting, so it fails here.
            Assert.True(tiles.Count > 1, row.Path);
            // A tile must lie wholly inside the window or start at or beyond its right edge; one
            // that straddles the edge fails. The 0.001 allows for rounding in the layout.
            Assert.All(
                tiles,
                tile =>
                    Assert.True(
                        tile.Min.X >= seen.Min.X - 0.001f && tile.Max.X <= seen.Max.X + 0.001f
                            || tile.Min.X >= seen.Max.X - 0.001f,
                        $"{row.Path}: a tile at {tile} is cut by the edge of {seen}"
                    )
            );
        }
    }
}
