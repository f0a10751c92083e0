/*
 * Checks the loaded league, season, room and bot data against rules that other code depends on.
 * League and season tests walk neighbouring entries in list order, so the lists must already be
 * sorted from lowest to highest. The bot test loads its rules asset directly and compares the
 * shortest possible run with the match timer.
 */
using Vantorel.Pvp;
using Vantorel.Pvp.Bots;

namespace Vantorel.Tests.Pvp;

/// <summary>The rules that the shipped duel content must keep, or the formulas and the bots go wrong.</summary>
public sealed class ShippedLadderTests : GameTest
{
    [Fact]
    public void Leagues_cover_every_power_from_0_without_gaps()
    {
        var leagues = GameResource.LeagueData.leagues;

        Assert.Equal(0, leagues[0].powerRange.x);
        // Both ends of a range belong to it, so a league that ends at 99 must be followed by one
        // that starts at 100.
        Assert.All(
            leagues.Zip(leagues.Skip(1)),
            pair => Assert.Equal(pair.First.powerRange.y + 1, pair.Second.powerRange.x)
        );
        Assert.Equal(int.MaxValue, leagues[^1].powerRange.y);
        // A power below the first league still ranks as 0, while the lookup of the league itself
        // gives null.
        Assert.Equal(0, GameResource.GetLeagueRank(-5));
        Assert.Null(GameResource.LeagueData.GetLeague(-5));
    }

    [Fact]
    public void Every_season_has_the_same_gapless_ladder_on_which_no_loss_gains()
    {
        var seasons = GameResource.SeasonData.GetSeasons().ToList();
        var smallestBonus = GameResource.LeagueData.leagues.Min(league => league.pointBonus);

        Assert.True(seasons.Count >= 24);
        Assert.Equal(1, GameResource.SeasonData.CurrentSeason);
        foreach (var season in seasons)
        {
            var ranks = season.ranks;
            Assert.Equal(seasons[0].ranks.Select(rank => rank.level), ranks.Select(rank => rank.level));
            Assert.True(ranks.Zip(ranks.Skip(1)).All(pair => pair.First.level < pair.Second.level));
            Assert.True(season.noneRank.level < ranks[0].level);
            Assert.Equal(0, ranks[0].scoreRange.x);
            Assert.All(
                ranks.Zip(ranks.Skip(1)),
                pair => Assert.Equal(pair.First.scoreRange.y + 1, pair.Second.scoreRange.x)
            );
            Assert.Equal(int.MaxValue, ranks[^1].scoreRange.y);
            Assert.All(ranks, rank => Assert.InRange(rank.star, 1, 3));
            Assert.All(
                ranks,
                rank => Assert.True(rank.reward is { IsEmpty: false } && rank.seasonReward is { IsEmpty: false })
            );
            Assert.DoesNotContain(
                ranks,
                rank => rank.reward!.Item is ItemChest || rank.seasonReward!.Item is ItemChest
            );
            // The bound is strict: with a smallest league bonus of 2, the highest and lowest rank
            // points may differ by at most 16.
            Assert.True(ranks.Max(rank => rank.point) - ranks.Min(rank => rank.point) < 15 + smallestBonus);
        }
    }

    [Fact]
    public void The_room_offers_bets_that_name_distinct_rooms()
    {
        var room = GameResource.GetRooms(" 1 vs 1 ");

        Assert.NotNull(room);
        Assert.NotEmpty(room.roomCostNormal);
        // Bets are compared by their shortened cost text, so two different amounts that shorten
        // alike also fail.
        var names = room.roomCostNormal.Select(bet => bet.cost.ToShortString()).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void Bots_have_rules_for_every_streak_and_outlast_a_match()
    {
        var rules = Assets.Load<BotFactoryData>("Pvp/BotFactoryData");

        for (var streak = -10; streak <= 10; streak++)
        {
            var bot = rules.GetBotData(streak);
            Assert.True(bot.MaxWave > 0, $"no bot for a streak of {streak}");
            // A wave lasts one second longer than its drawn time because of the wait before it, so
            // a rule of 10 to 12 seconds counts as 11 here, its shortest case.
            var quickest = bot.waveRules.Sum(wave => wave.timeCompleteRange.x + 1);
            Assert.True(quickest > PvPConfig.TimerPerMatch, $"the bot for {streak} stops after {quickest} s");
        }
    }
}
