/*
 * Pins the price tables of ReviveRecipes row by row for campaign, endless and boss battle revives,
 * in coins and in gems. The recipes are static functions of their arguments, so no game is started
 * and each row is a single call and comparison. Gem prices come in two stages: a base chosen by
 * band, then GemPrice, which multiplies it by the revives taken.
 */
using Vantorel.Match;
using Vantorel.Match.Revives;

namespace Vantorel.Tests.Match;

/// <summary>Each price band of a revive tried at both of its edges, so that a band that starts a level early shows.</summary>
public class ReviveBandTests
{
    /// <summary>
    /// Level 0 lies below the first band and gets the same 90,000 as level 131, which lies above
    /// the last.
    /// </summary>
    [Theory]
    [InlineData(0, 90_000)]
    [InlineData(1, 20_000)]
    [InlineData(10, 20_000)]
    [InlineData(11, 30_000)]
    [InlineData(30, 30_000)]
    [InlineData(31, 40_000)]
    [InlineData(50, 40_000)]
    [InlineData(51, 50_000)]
    [InlineData(70, 50_000)]
    [InlineData(71, 60_000)]
    [InlineData(90, 60_000)]
    [InlineData(91, 70_000)]
    [InlineData(110, 70_000)]
    [InlineData(111, 80_000)]
    [InlineData(130, 80_000)]
    [InlineData(131, 90_000)]
    public void A_campaign_coin_revive_on_the_first_difficulty_changes_band_at_each_edge(int level, int coins) =>
        Assert.Equal(coins, ReviveRecipes.CampainReviveCoin(level, DifficultMode.Medium));

    /// <summary>
    /// Prices do not simply rise with the stage: 16 alone costs 60,000, between 40,000 at 15 and
    /// 50,000 at 17. Stage 0 costs as much as stage 24.
    /// </summary>
    [Theory]
    [InlineData(0, 60_000)]
    [InlineData(1, 10_000)]
    [InlineData(2, 20_000)]
    [InlineData(4, 20_000)]
    [InlineData(5, 30_000)]
    [InlineData(9, 30_000)]
    [InlineData(10, 40_000)]
    [InlineData(15, 40_000)]
    [InlineData(16, 60_000)]
    [InlineData(17, 50_000)]
    [InlineData(23, 50_000)]
    [InlineData(24, 60_000)]
    public void An_endless_coin_revive_changes_band_at_each_edge(int stage, int coins) =>
        Assert.Equal(coins, ReviveRecipes.EndlessReviveCoin(stage));

    /// <summary>
    /// Coins and gems change at different entries. At 13 the gems go from 20 to 30 while the coins
    /// stay at 60,000, and at 20 the coins go up while the gems stay at 30. Entry 0 is priced like
    /// entry 1.
    /// </summary>
    [Theory]
    [InlineData(0, 10_000, 10)]
    [InlineData(1, 10_000, 10)]
    [InlineData(2, 20_000, 10)]
    [InlineData(4, 20_000, 10)]
    [InlineData(5, 40_000, 20)]
    [InlineData(8, 40_000, 20)]
    [InlineData(9, 60_000, 20)]
    [InlineData(12, 60_000, 20)]
    [InlineData(13, 60_000, 30)]
    [InlineData(19, 80_000, 30)]
    [InlineData(20, 100_000, 30)]
    [InlineData(23, 100_000, 30)]
    [InlineData(24, 100_000, 40)]
    [InlineData(26, 100_000, 40)]
    [InlineData(27, 120_000, 40)]
    [InlineData(34, 120_000, 40)]
    [InlineData(35, 140_000, 80)]
    public void A_boss_battle_revive_changes_price_at_each_edge_of_its_table(int entry, int coins, int gems) =>
        Assert.Equal(
            (coins, gems),
            (ReviveRecipes.BossbattleReviveCoin(entry), ReviveRecipes.BossbattleReviveGem(entry))
        );

    /// <summary>
    /// Campaign and endless must give the same base for the same number. A level of -1 fits no band
    /// and gets the dearest base, 30.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(50, 10)]
    [InlineData(51, 20)]
    [InlineData(90, 20)]
    [InlineData(-1, 30)]
    public void A_gem_revive_changes_band_at_each_edge(int level, int gems) =>
        Assert.Equal((gems, gems), (ReviveRecipes.CampainReviveGem(level), ReviveRecipes.EndlessReviveGem(level)));

    /// <summary>
    /// With a base of 20 the first three revives cost 20 × 1, 20 × 3 and 20 × 5. The base of 30
    /// shows that the factor does not depend on the base.
    /// </summary>
    [Theory]
    [InlineData(20, 1, 20)]
    [InlineData(20, 2, 60)]
    [InlineData(20, 3, 100)]
    [InlineData(30, 3, 150)]
    public void Later_gem_revives_cost_one_three_and_five_times_any_base(int baseGems, int revivesTaken, int gems) =>
        Assert.Equal(gems, ReviveRecipes.GemPrice(baseGems, revivesTaken));
}
