/*
 * Checks that raising PrefData.UnlockLevelCampain makes the staged listener announce, in a
 * BuyConfirmPopup, the ship that the following level puts on sale. The constructor stages the
 * listener and takes one step before a test changes the level, and each test then passes half a
 * second before it looks for the notice.
 */
using Vantorel.UI.Ships;

namespace Vantorel.Tests.UI;

public class ShipUnlockTests : UiTest
{
    private readonly ShipUnlockListener listener;

    public ShipUnlockTests()
    {
        listener = Stage<ShipUnlockListener>("ShipUnlockListener: { ship: Data/ShipData }");
        _ = Popups;
        Step();
    }

    // Level 12 puts the fourth ship on sale, and level 22 the fifth; the ships in between go on sale at no level.
    [Theory]
    [InlineData(11, "504x1")]
    [InlineData(21, "505x1")]
    [InlineData(12, null)]
    public void A_won_level_tells_of_the_ship_that_the_next_level_puts_on_sale(int unlockedIndex, string? shown)
    {
        // The next level is this value plus one: 11 leads to level 12 and ship 504, 21 to level 22
        // and ship 505, and 12 to level 13, which sells nothing.
        PrefData.UnlockLevelCampain = unlockedIndex;
        Pass(0.5f);

        var notice = Popups.GetFrameOnTop<BuyConfirmPopup>();
        Assert.Equal(shown, notice is null ? null : Listed(notice.rewardDisplayer.GetAllItem().OfType<ItemStack>()));
        if (notice is null)
            return;

        // The notice borrows the purchase popup with its own title and button text and with the
        // cost hidden.
        Assert.Equal(
            ("Congratulations!", "Get it now", false, true),
            (
                notice.tileText!.Value,
                notice.confirmText!.Value,
                notice.costDisplayer!.Object.Active,
                notice.confirmButton!.Object.ActiveInHierarchy
            )
        );
    }

    [Fact]
    public void A_ship_already_owned_is_not_announced()
    {
        // The same ship and level that raise a notice above; owning the ship beforehand is the
        // only difference.
        var shepherd = GameResource.ShipData.GetShipById(504)!;
        shepherd.Unlock();
        PrefData.UnlockLevelCampain = 11;
        Pass(0.5f);

        Assert.Null(listener.FindNewShip());
        Assert.Null(Popups.GetFrameOnTop());
    }
}
