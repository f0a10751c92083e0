/*
 * Checks the texts of the profile popup and the rows of the duel history. WinRate and RankText are
 * called directly, while the other tests show a popup, let half a second pass and read its labels.
 * The profile popup is handed its record by the test, but the history takes its duels from
 * PrefSaver.UserProfileData, which must therefore be set before Show.
 */
using System.Globalization;
using Vantorel.Persistence.Records;
using Vantorel.Popups.Profile;
using Vantorel.Pvp;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Popups;

public class ProfilePopupTests : UiTest
{
    /// <summary>
    /// 6 won of 8 gives 75%. With no duels played there is nothing to divide by, and the answer
    /// must still be "0%".
    /// </summary>
    [Theory]
    [InlineData(8, 6, "75%")]
    [InlineData(2, 1, "50%")]
    [InlineData(0, 0, "0%")]
    public void The_win_rate_is_a_percentage_and_zero_before_any_duel(int played, int won, string shown) =>
        Assert.Equal(shown, ProfilePopup.WinRate(played, won));

    /// <summary>
    /// 9999 is still written in full, while 12345 becomes "9999+".
    /// </summary>
    [Theory]
    [InlineData(42, "42")]
    [InlineData(9999, "9999")]
    [InlineData(12345, "9999+")]
    [InlineData(int.MaxValue, "9999+")]
    public void Ranks_past_ten_thousand_are_shown_as_a_limit(int rank, string shown) =>
        Assert.Equal(shown, ProfilePopup.RankText(rank));

    [Fact]
    public void Only_the_players_own_profile_says_that_it_is_a_guest()
    {
        PrefDatas.IsGuest = true;
        var popup = Popups.Show<ProfilePopup>();
        Pass(0.5f);
        var record = new UserPvpData("Rival", "r1", 10, 0, 500, default);

        // The guest flag is on for both calls and the record is the same, so only the own argument
        // can add "Guest".
        popup.ShowPvpData(record, own: false);
        Assert.Equal("ID: r1", popup.userIdText.Target!.text);
        popup.ShowPvpData(record, own: true);
        Assert.Equal("ID: r1Guest", popup.userIdText.Target!.text);
    }

    [Theory]
    [InlineData(250, true)]
    [InlineData(-3, false)]
    public void The_campaign_level_stays_within_the_levels_that_exist(int reached, bool past)
    {
        var popup = Popups.Show<ProfilePopup>();
        Pass(0.5f);
        // 250 is held down to the number of levels and -3 is raised to 0. The upper limit is read
        // from the collection, so the case works while there are no more than 250 levels.
        var shown = past ? GameResource.LevelCollection.levels.Count : 0;
        var record = UserProfileData.Default();
        record.SetMaxCampaign(reached);

        popup.ShowProfileData(record);

        Assert.Equal(shown.ToString(CultureInfo.InvariantCulture), popup.levelText.Target!.text);
        Assert.Equal($"Campaign {shown}", popup.maxCampaignText.Target!.text);
    }

    [Fact]
    public void The_history_lights_every_other_duel_and_explains_an_empty_list()
    {
        var history = Popups.Show<PvpHistoryPopup>();
        Pass(0.5f);
        Assert.True(history.emptyMatchDesc.Target!.ActiveInHierarchy);
        // Hidden before the profile changes, so that the second Show opens the history with the
        // new duels.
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
        // With five rows the pattern is the same from either end, so the check does not depend on
        // whether the newest duel comes first.
        Assert.Equal([true, false, true, false, true], rows.Select(row => row.HightlightGraphic.Target!.Active));
    }
}
