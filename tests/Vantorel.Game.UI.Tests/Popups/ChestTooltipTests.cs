/*
 * Checks that the chest popup tells of every item a chest can yield, for the chests that do not
 * open on collection. CanComeOut works out the possible items from the data, following nested
 * chests that open at once. The test takes away those shown as rows and those named in the pods'
 * text, which NamesListed parses back into names; whatever remains is reported as missing.
 */
using Vantorel.Popups.Tooltips;
using Vantorel.Tests.UI;
using Vantorel.UI.Chances;

namespace Vantorel.Tests.Popups;

public sealed class ChestTooltipTests : UiTest
{
    public static TheoryData<int> Chests =>
        [.. ItemDatabase.GetAllItem().OfType<ItemChest>().Where(chest => !chest.OpenWhenCollect).Select(c => c.Id)];

    [Theory]
    [MemberData(nameof(Chests))]
    public void Every_item_that_a_chest_can_give_is_shown_or_named_by_its_detail(int chestId)
    {
        var chest = (ItemChest)ItemDatabase.Find(chestId)!;
        var popup = Popups.Show<ChestTooltipPopup>().SetChest(new ItemStack(chestId, 1));
        Step();

        var shown = popup
            .displayer!.Object.GetAllInChildren<SimpleChestRewardDisplayer>()
            .Select(row => row.Model!.item.Id)
            .ToHashSet();
        var pods = popup.displayer.podsContent!;
        // Text that is not visible tells the player nothing, so it is not counted.
        var named = pods.Object.ActiveInHierarchy ? NamesListed(pods.Value) : [];

        var missing = CanComeOut(chest)
            .Where(item => !shown.Contains(item.Id) && !named.Contains(Localization.Transition(item.DisplayName)))
            .Select(item => item.DisplayName)
            .ToArray();
        Assert.Empty(missing);
    }

    [Fact]
    public void A_chest_without_such_rewards_names_none()
    {
        var popup = Popups.Show<ChestTooltipPopup>();
        var detail = popup.displayer!;
        Step();
        // Coin is no chest, so the pods' text has nothing to list and must be hidden.
        detail.SetGroupRewards([new() { rewards = [new() { item = new(ItemIds.Coin, 10), chance = 1 }] }]);
        Step();
        Assert.False(detail.podsContent!.Object.ActiveInHierarchy);
    }

    // Each line reads as the pod's name, the words between the two fillings, and the names of its items.
    private static HashSet<string> NamesListed(string text)
    {
        // Cuts the localised format into its fixed pieces; the 3 skips the placeholder itself. A
        // format such as "{0}: one of {1}." would give ": one of " and ".", so "Pod: one of A, B."
        // yields A and B. It needs {0} before {1}, and names without a comma and blank inside.
        var format = Localization.Transition("Generic/txt_pod_one_of");
        var between = format[
            (format.IndexOf("{0}", StringComparison.Ordinal) + 3)..format.IndexOf("{1}", StringComparison.Ordinal)
        ];
        var end = format[(format.IndexOf("{1}", StringComparison.Ordinal) + 3)..];
        return
        [
            .. text.Split('\n')
                .Select(line => line[(line.IndexOf(between, StringComparison.Ordinal) + between.Length)..^end.Length])
                .SelectMany(list => list.Split(", ")),
        ];
    }

    // Every group is rolled, hidden or not, and a reward that opens at once gives what is inside it instead.
    private static IEnumerable<Item> CanComeOut(ItemChest chest) =>
        chest
            .groups.SelectMany(group => group.rewards)
            .Select(reward => reward.item.Item!)
            .SelectMany(item => item is ItemChest { OpenWhenCollect: true } pod ? CanComeOut(pod) : [item]);
}
