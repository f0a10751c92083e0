/*
 * Checks two components that follow shared state: a chip list filled from the Inventory, and
 * control tabs tied to PrefData.PlayerMoveType. Where a preference is written after staging, the
 * test switches the object off and on so that the component reads it again.
 */
using Vantorel.Hud.Status;
using Vantorel.Match;
using Vantorel.UI.Settings;
using Vantorel.UI.Tabs;

namespace Vantorel.Tests.UI;

public class ListenerTests : UiTest
{
    private const string Chips = "ChipIngameListener: { chipViewTemplate: Hud/Status/Chip, chipViewLayout: . }";

    [Fact]
    public void The_match_lists_each_evolve_chip_once_with_all_that_was_collected()
    {
        var list = Stage<ChipIngameListener>(Chips);
        // The two stacks of the same chip merge to 3 + 2 = 5 in one row, the coins get no row, and
        // the rows keep the order in which the chips first arrived.
        Inventory.Add(new ItemStack(ItemIds.FirstEvolveChip + 1, 3));
        Inventory.Add(new ItemStack(ItemIds.Coin, 40));
        Inventory.Add(new ItemStack(ItemIds.FirstEvolveChip + 1, 2));
        Inventory.Add(new ItemStack(ItemIds.FirstEvolveChip, 1));

        var rows = list.Object.GetAllInChildren<ItemView>().Where(row => row.Object.Active);
        Assert.Equal("31x5 30x1", Listed(rows.Select(row => (ItemStack)row.Model!)));
    }

    [Theory]
    [InlineData(ModePlay.Campaign, true)]
    [InlineData(ModePlay.PVP, false)]
    [InlineData(ModePlay.Tutorial, false)]
    [InlineData(ModePlay.Try, false)]
    public void The_chip_list_is_left_out_of_duels_tutorials_and_try_outs(ModePlay mode, bool shown)
    {
        var list = Stage<ChipIngameListener>(Chips).Object;
        PrefData.ModePlay = mode;
        // Activation is when the mode is looked at: in an excluded mode the list turns itself off
        // again, so Active reads false straight after being set to true.
        list.Active = false;
        list.Active = true;
        Assert.Equal(shown, list.Active);
    }

    [Fact]
    public void The_control_tabs_show_the_stored_scheme_and_store_the_one_chosen()
    {
        var tabs = Stage<ControlListener>("extends: Popups/Parts/ControlTabs").controller;
        PrefData.PlayerMoveType = 1;
        tabs.Object.Active = false;
        tabs.Object.Active = true;
        Step(2);
        Assert.Equal([false, true], tabs.Tabs.Select(tab => tab.toggle.IsOn));

        // A tab's index is the stored value: 1 lit the second tab above, and choosing the first
        // stores 0.
        Click(tabs.Tabs[0]);
        Assert.Equal(0, PrefData.PlayerMoveType);
    }
}
