/*
 * Checks the reward tables behind the luck screens and returns a line of text for what is wrong in
 * them. Breaches takes the loaded assets kind by kind and hands each path and value to the method
 * for that kind. Those methods pair a condition that must hold with the text to report when it
 * does not, and leave the reporting to Demands.Of. IsWhole and OpensAtOnce are the two shared
 * tests of a single reward.
 */
using Vantorel.Data.Cards;
using Vantorel.Data.Items;
using Vantorel.Data.Ships;
using Vantorel.Services.Offers;
using Vantorel.Shop.Hive;
using Vantorel.Shop.Spins;
using Vantorel.Shop.SurpriseBox;
using Vantorel.Shop.Treasure;
using Vantorel.Tools.Check.Economy;

namespace Vantorel.Tools.Check.Shop;

/// <summary>
/// What the luck screens need of their tables: wheels whose weights make a whole and whose slices fit the circle,
/// boards that can be filled, and no ship or card, whose amount names a skin or a level, where rewards are multiplied.
/// </summary>
public sealed class LuckRule : IContentRule
{
    /// <summary>
    /// The path travels with its value, so that a breach can name the asset it came from. A new
    /// kind of luck table goes unchecked until it is joined on here.
    /// </summary>
    public IEnumerable<string> Breaches(LoadedContent content) =>
        content
            .All<SpinData>()
            .SelectMany(each => Wheels(each.Path, each.Value))
            .Concat(content.All<TreasureData>().SelectMany(each => Board(each.Path, each.Value)))
            .Concat(content.All<SurpriseBoxData>().SelectMany(each => Box(each.Path, each.Value)))
            .Concat(content.All<LuckyHiveEventData>().SelectMany(each => Hive(each.Path, each.Value)))
            .Concat(content.All<DailGiftData>().SelectMany(each => Calendar(each.Path, each.Value)));

    /// <summary>
    /// The amount of a ship or card is a name, not a quantity: doubling an amount of 2 would give
    /// 4, another skin or level instead of twice the reward.
    /// </summary>
    private static bool IsWhole(ItemStack stack) => stack.Item is Ship or ItemCard;

    /// <summary>
    /// Both the type and the flag must match, so a chest that stays closed when collected passes.
    /// </summary>
    private static bool OpensAtOnce(ItemStack stack) => stack.Item is ItemChest { openWhenCollect: true };

    /// <summary>
    /// Each of the three tables is judged alone and named in its message. The length test comes
    /// before the modulo because 360 % 0 would throw. Eight slices pass, at 45 degrees each; seven
    /// fail, as 3 degrees are left over. The weights are summed as floats, hence the margin of 0.01
    /// rather than equality. An empty table totals 0 and so breaks the weight demand too.
    /// </summary>
    private static IEnumerable<string> Wheels(string path, SpinData spin) =>
        new[]
        {
            ("defaultRewards", spin.defaultRewards),
            ("levelHighRewards", spin.levelHighRewards),
            ("superSpinRewards", spin.superSpinRewards),
        }.SelectMany(table =>
            Demands.Of(
                $"{path} {table.Item1}",
                (table.Item2.Length > 0, "a wheel needs at least one slice"),
                (table.Item2.Length == 0 || 360 % table.Item2.Length == 0, "the slices must divide the circle"),
                (MathF.Abs(table.Item2.Sum(slice => slice.dropRate) - 100) < 0.01f, "the weights must total 100"),
                (!table.Item2.Any(slice => IsWhole(slice.item)), "a multiplied slice may hold no ship or card")
            )
        );

    /// <summary>
    /// Repeats are found by id alone, so the same item in two different amounts still counts as
    /// one. Only the normal rewards must stay closed; a special reward may be a chest that opens at
    /// once.
    /// </summary>
    private static IEnumerable<string> Board(string path, TreasureData board) =>
        Demands.Of(
            path,
            (board.normalRewards.Length >= TreasureData.BoardSize, "the board needs eight normal rewards or more"),
            (board.normalRewards.Select(reward => reward.Id).AreDistinct(), "normal rewards must not repeat"),
            (!board.normalRewards.Any(OpensAtOnce), "normal rewards are given unopened, so none may open at once"),
            (board.specialRewards.Length > 0, "the board needs a special reward"),
            (board.pack.IsProductIAP, "an opening is bought in the store")
        );

    /// <summary>
    /// An empty box breaks only the first demand, since Any finds nothing in it.
    /// </summary>
    private static IEnumerable<string> Box(string path, SurpriseBoxData box) =>
        Demands.Of(
            path,
            (box.rewards.Length > 0, "the box needs something to hold"),
            (!box.rewards.Any(OpensAtOnce), "the box's reward is given unopened, so none may open at once")
        );

    /// <summary>
    /// Rewards with a condition are left out of the count, because the cells must be filled even
    /// when no condition is met. With 9 cells and 12 rewards, 4 of them conditional, only 8 remain
    /// and the demand fails.
    /// </summary>
    private static IEnumerable<string> Hive(string path, LuckyHiveEventData hive) =>
        Demands.Of(
            path,
            (
                hive.rewards.Count(reward => reward.condition is null) >= hive.slot,
                "the hive needs as many unconditional rewards as it has cells"
            ),
            (!hive.rewards.Any(reward => IsWhole(reward.itemStack)), "give fragments in the hive, not ships or cards")
        );

    /// <summary>
    /// Days are tested with IsWhole because of the doubling; a chest that opens at once is allowed
    /// here.
    /// </summary>
    private static IEnumerable<string> Calendar(string path, DailGiftData calendar) =>
        Demands.Of(
            path,
            (calendar.rewards.Length > 0, "the calendar needs a day"),
            (!calendar.rewards.Any(IsWhole), "a day's reward is doubled, so it may be no ship or card")
        );
}
