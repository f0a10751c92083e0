/*
 * Checks item stacks in three passes over the loaded content: each stack by itself, each list of
 * stacks, and each record that carries a cost. OfStack judges a single stack by the kind of item
 * its id resolves to, IsUnlock picks the stacks whose amounts must not be summed, and CostIn finds
 * the cost of a record. The results are joined into one list, so a stack may be reported by more
 * than one pass.
 */
using Vantorel.Data.Cards;
using Vantorel.Data.Items;
using Vantorel.Data.Ships;
using Vantorel.Data.Skills;

namespace Vantorel.Tools.Check.Economy;

/// <summary>Every cost and reward names something that can be paid or given.</summary>
public sealed class StackRule : IContentRule
{
    /// <summary>
    /// The second pass compares only ships and cards, since plain items may be merged by adding:
    /// skins 1 and 2 of one ship would merge into an amount of 3, another skin altogether.
    /// </summary>
    public IEnumerable<string> Breaches(LoadedContent content) =>
        [
            .. content.All<ItemStack>().SelectMany(each => Demands.Of(each.Path, OfStack(each.Value))),
            .. from list in content.All<IEnumerable<ItemStack>>()
            where !list.Value.Where(IsUnlock).Select(stack => stack.id).AreDistinct()
            select $"{list.Path}: a list names a ship or card twice, and merging would add up the two amounts",
            .. from owner in content.All<object>()
            where !CostIn(owner.Value).Select(stack => stack.id).AreDistinct()
            select $"{owner.Path}: a cost names an item twice, so less than the whole would pass for enough",
        ];

    /// <summary>Its amount is the number of a skin or a level, and no count.</summary>
    internal static bool IsUnlock(ItemStack stack) => stack.Item is Ship or ItemCard;

    /// <summary>
    /// An id that resolves to no item passes only when it is NoneId. Skin numbers count from 1 and
    /// the lookup from 0, so an amount of 1 asks for index 0. The last arm takes the remaining
    /// items and allows zero.
    /// </summary>
    private static (bool, string) OfStack(ItemStack stack) =>
        stack.Item switch
        {
            null => (stack.id == ItemDatabase.NoneId, $"there is no item {stack.id}"),
            Ship ship => (ship.GetSkinByIndex(stack.amount - 1) is not null, $"{ship} has no skin {stack.amount}"),
            ItemCard card => (card.GetCardLevel(stack.amount) is not null, $"{card} has no level {stack.amount}"),
            var item => (stack.amount >= 0, $"an amount of {item} is negative"),
        };

    /// <summary>
    /// A record type that is not named here yields an empty cost and passes, so a new type with a
    /// price needs its own arm before its duplicates are noticed.
    /// </summary>
    private static ItemStack[] CostIn(object owner) =>
        owner switch
        {
            StatLevel level => level.ticketCost,
            SkinPrice price => price.prices,
            UpgradeData upgrade => upgrade.costUpgrade,
            SkillData skill => skill.costUnlock,
            LevelSkillData level => level.costUpgrade,
            PriceOption option => option.prices,
            _ => [],
        };
}
