/*
 * Pins the saved text of the profile records and the counting of match streaks. The first test
 * fills the records through PrefSaver and compares the whole JSON that PrefDatas returns, so a
 * renamed or reordered field fails. The others feed one series of results to a profile and to a
 * history, and send a PvP record through a leaderboard row and back.
 */
using Vantorel.Persistence.Records;
using Vantorel.Pvp;

namespace Vantorel.Tests.Persistence;

public class ProfileRecordTests : GameTest
{
    [Fact]
    public void The_records_are_saved_under_their_short_names()
    {
        PrefSaver.UserInfo = new("id", "", "", 7);
        PrefSaver.UserPvpData = new("", "id", 1, 2, 3, UserPvpData.Info.Default());
        // Both records above start with an empty name, and this one call fills "n" in each.
        PrefSaver.SetUserName("Ann");
        // The win count is expected twice, as "mw" beside the rank fields and again inside "info".
        PrefSaver.SetMatchWin(4);
        PrefSaver.AddRecord(new("1 vs 1", true, 20, new(1, 500), "rival", 90, Clock.Today));

        Assert.Equal("""{"id":"id","n":"Ann","e":"","s":7}""", PrefDatas.GetUserInfoAsString());
        Assert.Equal(
            """{"n":"Ann","uid":"id","rp":1,"prp":2,"cp":3,"fs":501,"mc":0,"mw":4,"ws":0,"vp":0,"info":{"fs":501,"mc":0,"mw":4,"ws":0,"vp":0}}""",
            PrefDatas.GetUserPvpDataAsString()
        );
        Assert.Equal(
            """{"cp":0,"el":0,"st":0,"matches":[{"m":"1 vs 1","rs":true,"p":20,"rw":{"i":1,"a":500},"op":"rival","d":90,"t":"01/03/2027"}],"ships":[],"drones":[],"skills":[],"cards":[]}""",
            PrefDatas.GetUserProfileDataAsString()
        );
    }

    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("WLL", 2, 2)]
    [InlineData("LWW", -2, -2)]
    [InlineData("WWWWWWWWWWWW", -10, -12)] // the profile keeps ten matches, a history twenty
    public void The_streak_counts_the_latest_losses_up_and_wins_down(string played, int streak, int historyStreak)
    {
        var profile = UserProfileData.FromStringData("");
        Assert.True(profile.IsNull());
        var history = new PvPHistoryInfo();

        foreach (var result in played)
        {
            // Results go in oldest first, so "WLL" ends in two losses and gives 2, while the win
            // before them stops the count.
            profile.AddRecord(new PvPMatchInfo { rs = result == 'W' });
            history.AddRecord(new PvPMatchInfo { rs = result == 'W' });
        }

        Assert.Equal(streak, profile.GetStreak());
        Assert.Equal(historyStreak, history.GetStreak());
    }

    [Fact]
    public void A_leaderboard_row_gives_back_the_record_that_was_sent()
    {
        var sent = new UserPvpData(
            "Ann",
            "id",
            1,
            2,
            3,
            new()
            {
                fs = 4,
                mc = 5,
                mw = 6,
                ws = -7,
                vp = 8,
            }
        );
        // The row passes through JSON text, so the comparison also covers the names and types that
        // the reader expects.
        var row = System.Text.Json.JsonSerializer.Serialize(UserPvpData.ToLeaderboardData(sent, ""));

        Assert.Equal(sent, UserPvpData.FromLeaderboardData(LenientJson.Parse(row)));
        // A rank that is no number and an info text that is broken JSON end in the empty record,
        // not in an exception.
        Assert.Equal(
            UserPvpData.Empty,
            UserPvpData.FromLeaderboardData(LenientJson.Parse("""{"rp":"x","info":"{oops"}"""))
        );
    }
}
