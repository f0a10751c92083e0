/*
 * Checks the two kinds of advert gift one after the other: FreeAdsGiftItem by its table of rows,
 * then FreeGemAds by its list of rewards. A gift's table is tested for being non-empty, and
 * RowBreaches then tests each row under a path that carries its index. An empty table therefore
 * gives one line and no row checks.
 */
using Vantorel.Data.Items;
using Vantorel.Tools.Check.Economy;
using Vantorel.UI.Gifts;

namespace Vantorel.Tools.Check.Shop;

/// <summary>
/// The shop's advert gifts: the coin gift falls back on its first row and shows its wait without the days; the gem
/// gift pays gems, one stack for each advert of the day.
/// </summary>
public sealed class FreeGiftRule : IContentRule
{
    /// <summary>
    /// In seconds, 86400. The bound is exclusive, so a cooldown of 86399 passes and one of 86400 is
    /// reported.
    /// </summary>
    private const int Day = 24 * 3600;

    /// <summary>
    /// All holds for an empty array, so a gem gift without rewards is told only that it needs some,
    /// and not also that they must be gems.
    /// </summary>
    public IEnumerable<string> Breaches(LoadedContent content) =>
        content
            .All<FreeAdsGiftItem>()
            .SelectMany(each =>
                Demands
                    .Of(each.Path, (each.Value.freeGiftOptions.Length > 0, "freeGiftOptions needs at least one row"))
                    .Concat(each.Value.freeGiftOptions.SelectMany((row, index) => RowBreaches(each.Path, index, row)))
            )
            .Concat(
                content
                    .All<FreeGemAds>()
                    .SelectMany(each =>
                        Demands.Of(
                            each.Path,
                            (each.Value.rewards.Length > 0, "rewards needs one stack for each advert of the day"),
                            (
                                each.Value.rewards.All(stack => stack.Id == ItemIds.Gem && stack.Amount > 0),
                                "rewards must all be gems"
                            )
                        )
                    )
            );

    /// <summary>
    /// The index counts from 0, as in the array. A row for a single level, such as 1 to 1, is
    /// allowed, and a chance may be exactly 0 or 1, whereas a cooldown of 0 is not accepted.
    /// </summary>
    private static IEnumerable<string> RowBreaches(string path, int index, FreeGiftOptions row) =>
        Demands.Of(
            $"{path} freeGiftOptions[{index}]",
            (row.levelRequireMin >= 1 && row.levelRequireMin <= row.levelRequireMax, "levels must run from 1 upward"),
            (row.chance is >= 0 and <= 1, "chance must lie between 0 and 1"),
            (row.cooldown is > 0 and < Day, "cooldown must lie between 0 and a day"),
            (!row.reward.IsEmpty, "reward must not be empty")
        );
}
