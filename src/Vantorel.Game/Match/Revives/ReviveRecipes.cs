/*
 * Prices a revive in coins and in gems for the campaign, the endless mode and the boss battles, by
 * a number that counts from 1. The arms of a switch are tried from the top, so "<= 30" means 11 to
 * 30 and moving an arm changes prices. GemPrice then raises a gem base with the revives already
 * taken: a base of 10 gives 10, 10, 30 and 50 for 0 to 3 of them.
 */
namespace Vantorel.Match.Revives;

/// <summary>What a revive costs. Levels and stages count from 1.</summary>
public static class ReviveRecipes
{
    private const int CoinsPerDifficulty = 10_000;

    /// <summary>
    /// The difficulty adds 10,000 per step of its enum value to the level's tier: level 25 at value
    /// 2 costs 20,000 + 20,000. Levels outside 1 to 130 pay the dearest tier.
    /// </summary>
    public static int CampainReviveCoin(int level, DifficultMode difficultLevelCampaign) =>
        CoinsPerDifficulty * (int)difficultLevelCampaign
        + level switch
        {
            < 1 or > 130 => 80_000,
            <= 10 => 10_000,
            <= 30 => 20_000,
            <= 50 => 30_000,
            <= 70 => 40_000,
            <= 90 => 50_000,
            <= 110 => 60_000,
            _ => 70_000,
        };

    public static int EndlessReviveCoin(int stage) =>
        stage switch
        {
            < 1 or 16 or > 23 => 60_000,
            1 => 10_000,
            <= 4 => 20_000,
            <= 9 => 30_000,
            <= 15 => 40_000,
            _ => 50_000,
        };

    public static int BossbattleReviveCoin(int level) =>
        level switch
        {
            <= 1 => 10_000,
            <= 4 => 20_000,
            <= 8 => 40_000,
            <= 13 => 60_000,
            <= 19 => 80_000,
            <= 26 => 100_000,
            <= 34 => 120_000,
            _ => 140_000,
        };

    public static int CampainReviveGem(int level) =>
        level switch
        {
            < 1 or > 90 => 30,
            <= 50 => 10,
            _ => 20,
        };

    /// <summary>
    /// The endless mode passes its wave number here, not its stage, so the price rises to 20 gems
    /// at wave 51.
    /// </summary>
    public static int EndlessReviveGem(int level) => CampainReviveGem(level);

    public static int BossbattleReviveGem(int level) =>
        level switch
        {
            <= 4 => 10,
            <= 12 => 20,
            <= 23 => 30,
            <= 34 => 40,
            _ => 80,
        };

    /// <summary>The second, third and fourth revive of a match cost one, three and five times the base.</summary>
    public static int GemPrice(int baseGems, int revivesTaken) =>
        revivesTaken < 2 ? baseGems : baseGems + (baseGems << (revivesTaken - 1));
}
