using Vantorel.Persistence.Records;
using Vantorel.Pvp;

namespace Vantorel.Tests.Pvp;

/// <summary>The plain records of PvP: a player's standing, one finished match and a list of them.</summary>
public sealed class PvPRecordTests
{
    [Fact]
    public void A_standing_takes_every_stored_value_but_last_seasons_points()
    {
        var stored = new UserPvpData("Ann", "u7", 310, 99, 42000, default)
        {
            fs = 503,
            mc = 12,
            mw = 9,
            ws = -3,
            vp = 250,
        };
        var standing = new PlayerInformation { prp = 77 };
        Assert.Equal(("", ""), (standing.Name, standing.IdAccount)); // nothing to show before the first load

        standing.Set(stored);

        Assert.Equal(
            ("Ann", "u7", 310, 77, 42000, 503, 12, 9, -3, 250),
            (
                standing.Name,
                standing.IdAccount,
                standing.RankPoint,
                standing.PreviousRankPoint,
                standing.CombatPower,
                standing.FavoriteShip,
                standing.MatchCount,
                standing.MatchWin,
                standing.WinSteak,
                standing.VipPoint
            )
        );
    }

    // matches played and won, and the win rate that the card shows
    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(0, 2, 0f)] // no matches played gives no rate, whatever the wins say
    [InlineData(1, 1, 1f)]
    [InlineData(8, 6, 0.75f)]
    [InlineData(4, 1, 0.25f)]
    public void A_standings_card_shows_the_share_of_matches_won(int played, int won, float rate)
    {
        var standing = new PlayerInformation
        {
            uid = "u7",
            n = "Ann",
            cp = 42000,
            rp = 310,
            mc = played,
            mw = won,
            fs = 503,
            vp = 250,
        };

        var card = standing.ToRegister();

        Assert.Equal(rate, card.WinRate);
        Assert.Equal(
            ("u7", "Ann", 42000, null, 310, 503, 250),
            (card.ID, card.Name, card.Power, card.Ava, card.RankPoint, card.FavoriteShip, card.VipPoint)
        );
    }

    [Fact]
    public void A_standing_fills_the_synchronised_table_key_by_key()
    {
        var standing = new PlayerInformation
        {
            n = "Ann",
            uid = "u7",
            rp = 310,
            prp = 99,
            cp = 42000,
            fs = 503,
            mc = 12,
            mw = 9,
            ws = -3,
            vp = 250,
        };

        var table = standing.ToDictionaryOnlineData();

        Assert.Equal(
            [
                new("n", "Ann"),
                new("uid", "u7"),
                new("rp", 310),
                new("prp", 99),
                new("cp", 42000),
                new("fs", 503),
                new("mc", 12),
                new("mw", 9),
                new("ws", -3),
                new KeyValuePair<object, object?>("vp", 250),
            ],
            table
        );

        // A standing read from a record without a name or an id still fills both keys with text.
        var empty = new PlayerInformation { n = null!, uid = null! }.ToDictionaryOnlineData();
        Assert.Equal(("", ""), (empty["n"], empty["uid"]));
    }

    // the stored day, and the date that the history reads from it
    [Theory]
    [InlineData("05/03/2026", 2026, 3, 5)]
    [InlineData("31/12/2025", 2025, 12, 31)]
    [InlineData("01/02/2026", 2026, 2, 1)] // day first, not month first
    [InlineData("2026/03/05", 1, 1, 1)] // year first is not a day
    [InlineData("5/3/2026", 1, 1, 1)] // the day and the month take two figures
    [InlineData("31/02/2026", 1, 1, 1)]
    [InlineData("", 1, 1, 1)]
    public void A_match_reads_its_day_as_day_month_year(string stored, int year, int month, int day)
    {
        var match = new PvPMatchInfo { t = stored };

        Assert.Equal(new DateTime(year, month, day), match.Time);
    }

    [Fact]
    public void A_match_keeps_what_it_was_given_and_writes_its_day_first()
    {
        var match = new PvPMatchInfo("1 vs 1", true, 24, new ItemStack(1, 500), "rival", 95, new DateTime(2026, 3, 5));

        Assert.Equal(
            ("1 vs 1", true, 24, 1, 500, "rival", 95, "05/03/2026"),
            (
                match.Mode,
                match.Result,
                match.Point,
                match.Reward.id,
                match.Reward.amount,
                match.Opponent,
                match.Duration,
                match.t
            )
        );
        Assert.Equal(new DateTime(2026, 3, 5), match.Time);
    }

    // matches added one by one, and the durations of those kept, newest first
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(3, new[] { 3, 2, 1 })]
    [InlineData(20, new[] { 20, 19, 18, 17, 16, 15, 14, 13, 12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1 })]
    [InlineData(21, new[] { 21, 20, 19, 18, 17, 16, 15, 14, 13, 12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2 })]
    [InlineData(23, new[] { 23, 22, 21, 20, 19, 18, 17, 16, 15, 14, 13, 12, 11, 10, 9, 8, 7, 6, 5, 4 })]
    public void A_history_keeps_the_twenty_newest_matches_newest_first(int added, int[] kept)
    {
        var history = new PvPHistoryInfo();
        for (var duration = 1; duration <= added; duration++)
            history.AddRecord(new PvPMatchInfo { d = duration });

        Assert.Equal(kept, history.GetMatches().Select(match => match.Duration));
    }

    // matches handed over, newest first, and the durations of those kept
    [Theory]
    [InlineData(20, 20, 1)]
    [InlineData(21, 21, 2)]
    [InlineData(25, 25, 6)]
    public void A_history_made_from_a_longer_list_keeps_its_twenty_newest(int given, int newest, int oldest)
    {
        var matches = Enumerable.Range(1, given).Reverse().Select(duration => new PvPMatchInfo { d = duration });

        var history = new PvPHistoryInfo([.. matches]);

        var kept = history.GetMatches().Select(match => match.Duration).ToList();
        Assert.Equal((20, newest, oldest), (kept.Count, kept[0], kept[^1]));
    }
}
