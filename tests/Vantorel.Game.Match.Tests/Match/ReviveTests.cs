/*
 * Checks revive prices where several inputs meet: level with difficulty, boss entry with both
 * currencies, and gem base with the number of revives taken. All calls go straight to the static
 * ReviveRecipes, so the class needs no game and keeps no state between rows.
 */
using Vantorel.Match;
using Vantorel.Match.Revives;

namespace Vantorel.Tests.Match;

public class ReviveTests
{
    /// <summary>
    /// Levels 11 to 30 cost 30,000 on Medium, so the 40,000 for level 12 shows Hard adding 10,000.
    /// Level 130 costs 80,000 on Medium and 100,000 on Crazy.
    /// </summary>
    [Theory]
    [InlineData(12, DifficultMode.Hard, 40_000)]
    [InlineData(10, DifficultMode.Medium, 20_000)]
    [InlineData(11, DifficultMode.Medium, 30_000)]
    [InlineData(130, DifficultMode.Crazy, 100_000)]
    [InlineData(131, DifficultMode.Medium, 90_000)] // past the bands
    [InlineData(0, DifficultMode.Medium, 90_000)]
    public void The_coin_revive_of_the_campaign_rises_by_level_band_and_difficulty(
        int level,
        DifficultMode difficulty,
        int coins
    ) => Assert.Equal(coins, ReviveRecipes.CampainReviveCoin(level, difficulty));

    [Theory]
    [InlineData(1, 10_000)]
    [InlineData(15, 40_000)]
    [InlineData(16, 60_000)] // dearer than the stages on either side
    [InlineData(17, 50_000)]
    [InlineData(24, 60_000)]
    public void The_coin_revive_of_an_endless_run_follows_its_stage(int stage, int coins) =>
        Assert.Equal(coins, ReviveRecipes.EndlessReviveCoin(stage));

    /// <summary>
    /// Entry 39 still has the price that begins at 35, so the last band runs on.
    /// </summary>
    [Theory]
    [InlineData(1, 10_000, 10)]
    [InlineData(13, 60_000, 30)]
    [InlineData(14, 80_000, 30)]
    [InlineData(39, 140_000, 80)]
    public void A_boss_battle_revive_is_priced_by_its_entry(int entry, int coins, int gems) =>
        Assert.Equal(
            (coins, gems),
            (ReviveRecipes.BossbattleReviveCoin(entry), ReviveRecipes.BossbattleReviveGem(entry))
        );

    /// <summary>
    /// Level 12 has a gem base of 10, which GemPrice turns into 10, 30 and 50 for the first, second
    /// and third revive.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 30)]
    [InlineData(3, 50)]
    public void Each_gem_revive_of_a_match_costs_more(int revivesTaken, int gems) =>
        Assert.Equal(gems, ReviveRecipes.GemPrice(ReviveRecipes.CampainReviveGem(12), revivesTaken));

    /// <summary>
    /// Level 0 falls outside the bands and gets the same base as 91, not that of the first band.
    /// </summary>
    [Theory]
    [InlineData(55, 20)] // an endless run is priced by its wave, not its stage
    [InlineData(91, 30)]
    [InlineData(0, 30)]
    public void The_gem_base_follows_the_level_band(int level, int gems) =>
        Assert.Equal(gems, ReviveRecipes.EndlessReviveGem(level));
}
