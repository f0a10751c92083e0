/*
 * Looks up leagues by power and ranks by points in two small tables built here, without the
 * GameTest base. A miss differs between them: GetLeague returns null, while GetRankByScore returns
 * the season's noneRank.
 */
using Vantorel.Data.Modes;
using Vantorel.Pvp.Ladder;

namespace Vantorel.Tests.Pvp;

/// <summary>Each end of a league's power span and of a rank's points span belongs to it, and the next value does not.</summary>
public sealed class LadderEdgeTests
{
    /// <summary>
    /// The spans adjoin, 999 then 1000, so an end treated as exclusive would leave a gap.
    /// </summary>
    private static readonly LeagueData Leagues = new()
    {
        leagues =
        [
            new() { name = "low", powerRange = new IntPair(0, 999) },
            new() { name = "high", powerRange = new IntPair(1000, 4999) },
        ],
    };

    /// <summary>
    /// Level 0 belongs to noneRank alone, so the level is enough to recognise a miss.
    /// </summary>
    private static readonly Season Ladder = new()
    {
        noneRank = new() { level = 0 },
        ranks =
        [
            new() { level = 1, scoreRange = new IntPair(0, 99) },
            new() { level = 2, scoreRange = new IntPair(100, 249) },
        ],
    };

    [Fact]
    public void Leagues_are_named_by_their_key_and_listed_either_way()
    {
        Assert.Equal("PvP/low", Leagues.leagues[0].Name);
        // Reversed first, then read forwards, which also shows that reversing leaves the stored
        // order alone.
        Assert.Equal(["high", "low"], Leagues.GetReverstLeagues().Select(league => league.name));
        Assert.Equal(["low", "high"], Leagues.GetLeagues().Select(league => league.name));
    }

    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, "low")]
    [InlineData(999, "low")]
    [InlineData(1000, "high")]
    [InlineData(4999, "high")]
    [InlineData(5000, null)]
    public void A_league_holds_both_ends_of_its_power_span(int power, string? league) =>
        Assert.Equal(league, Leagues.GetLeague(power)?.name);

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(249, 2)]
    [InlineData(250, 0)]
    public void A_rank_holds_both_ends_of_its_points_span(int points, int level) =>
        Assert.Equal(level, Ladder.GetRankByScore(points).level);
}
