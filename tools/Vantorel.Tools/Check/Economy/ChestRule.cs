/*
 * Checks each loaded chest for nesting that leads back to itself, for unlocks among its contents
 * and for groups whose chances exceed the whole.
 */
using Vantorel.Data.Items;

namespace Vantorel.Tools.Check.Economy;

/// <summary>Opening a chest ends, and each of its rewards can be won.</summary>
public sealed class ChestRule : IContentRule
{
    /// <summary>
    /// Leaves room for rounding when float chances are summed: 1.0005 passes, 1.01 is reported.
    /// </summary>
    private const float Certain = 1.001f;

    public IEnumerable<string> Breaches(LoadedContent content) =>
        content.All<ItemChest>().SelectMany(each => Breaches(each.Value));

    private static IEnumerable<string> Breaches(ItemChest chest) =>
        Demands.Of(
            chest,
            (!Reaches(chest, chest, []), "it contains itself"),
            (
                !chest.GetAllItem(ignoreHideGroup: false).Any(StackRule.IsUnlock),
                "it holds a ship or a card; give fragments"
            ),
            (
                chest.groups.All(group => group.rewards.Sum(reward => reward.chance) <= Certain),
                "the chances of a group add up to more than 1"
            )
        );

    /// <summary>
    /// Searches nested chests depth first. The visited set stops loops that miss the sought chest:
    /// from A, with B and C holding each other, the second B is not entered.
    /// </summary>
    private static bool Reaches(ItemChest from, ItemChest sought, HashSet<ItemChest> visited) =>
        from.GetAllItem(ignoreHideGroup: false)
            .Select(stack => stack.Item)
            .OfType<ItemChest>()
            .Any(inner => inner == sought || (visited.Add(inner) && Reaches(inner, sought, visited)));
}
