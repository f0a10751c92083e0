/*
 * Checks how spin items and spin rewards are drawn. A slot has two icons and an amount label: an
 * item standing alone uses aloneItemIcon and hides the other two, and otherwise it is the reverse.
 * The reward row is checked for the text of its chance and for the size it reports.
 */
using Vantorel.Shop.Spins;
using Vantorel.Tests.UI;
using Vantorel.UI.Chances;
using Vantorel.UI.Spins;

namespace Vantorel.Tests.UI;

public sealed class SpinDisplayerTests : UiTest
{
    private const string Slot = """
        Rect: { size: [112, 112] }
        SimpleSpinItemDisplayer: {}
        children:
          itemIcon: { extends: Kit/Icon }
          aloneItemIcon: { extends: Kit/Icon }
          itemAmount: { extends: Kit/Texts/Label }
        """;

    /// <summary>
    /// Standing alone takes an amount of one and an item that permits it: one coin does, two coins
    /// do not, and neither does one gem. Large amounts are shortened, 150,000 to x150K.
    /// </summary>
    [Theory]
    [InlineData(ItemIds.Coin, 1, true, null)]
    [InlineData(ItemIds.Coin, 2, false, "x2")]
    [InlineData(ItemIds.Gem, 1, false, "x1")] // gems are never shown alone
    [InlineData(ItemIds.SkillCore, 150_000, false, "x150K")]
    public void A_single_item_stands_alone_without_its_amount(int item, int amount, bool alone, string? shown)
    {
        var slot = Stage<SimpleSpinItemDisplayer>(Slot);
        slot.SetModel(new ItemStack(item, amount)).Show();

        Assert.Equal(alone, slot.aloneItemIcon!.Enabled);
        Assert.Equal(!alone, slot.itemIcon!.Enabled);
        Assert.Equal(!alone, slot.itemAmount!.Enabled);
        // Null marks the row where the label is hidden, so its text does not matter.
        if (shown is not null)
            Assert.Equal(shown, slot.itemAmount.text);
    }

    [Fact]
    public void A_ship_rental_is_never_shown_alone()
    {
        var rental = ItemDatabase.GetAllShipConsume().Last();
        // The amount is one, which would let a coin stand alone, so the refusal comes from the
        // kind of item.
        Assert.False(SimpleSpinItemDisplayer.IsAlone(new ItemStack(rental.Id, 1)));
    }

    [Fact]
    public void A_spin_reward_reads_its_drop_rate_as_a_percent()
    {
        var row = Stage<SimpleSpinRewardDisplayer>(
            "extends: Popups/Parts/Chance\nSimpleSpinRewardDisplayer: { prefectSize: [76, 76] }"
        );
        row.SetModel(new SpinReward { item = new ItemStack(ItemIds.Coin, 500), dropRate = 50 }).Show();

        // The rate is already a percentage: 50 reads as 50.00%, with no multiplication by 100.
        Assert.Equal("50.00%", row.itemChance!.text); // as English writes every other share
        Assert.Equal(new Vector2(76, 76), row.PrefectSize);
    }
}
