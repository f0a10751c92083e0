/*
 * Tests browsing, wearing, buying and upgrading skins on the panel for the first ship. Panel()
 * stages it and sets the ship as its target; ShowSkin then picks the skin that the buy, equip and
 * upgrade handlers act on through skinView. Results are read from the ship's shared data and the
 * inventory, so amounts are compared with those noted just before.
 */
using Vantorel.Data.Ships;
using Vantorel.Frontend.Skins;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Frontend;

public class SkinPanelTests : UiTest
{
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, true, true)]
    [InlineData(2, true, false)]
    [InlineData(7, true, false)] // past the end: the last skin
    [InlineData(-3, false, true)]
    public void The_arrows_show_only_where_there_is_a_skin_to_go_to_and_one_dot_lights_the_skin_on_show(
        int index,
        bool previous,
        bool next
    )
    {
        var panel = Panel();
        // Moves to the last skin first, so arrows and dots left over from there must be reset when
        // the tested index is shown.
        panel.ShowSkin(5);
        panel.ShowSkin(index);

        // The ship has three skins, so 7 is held to 2 and -3 to 0.
        var shown = Math.Clamp(index, 0, 2);
        Assert.Equal((previous, next), (panel.previousButton!.Object.Active, panel.nextButton!.Object.Active));
        Assert.Same(Ship.GetSkinByIndex(shown), panel.skinView.Model);
        Assert.Equal(3, panel.PageDots.Count);
        // Builds the expected row of dots, for example false, true, false for skin 1, so a second
        // lit dot fails as surely as a missing one.
        Assert.Equal(
            [.. Enumerable.Range(0, 3).Select(dot => dot == shown)],
            panel.PageDots.Select(dot => dot.overrideSprite == panel.pageDotLit)
        );
    }

    [Fact]
    public void It_opens_on_the_skin_that_is_worn()
    {
        var panel = Panel();
        Ship.skins[1].SetUnlocked(true);
        Ship.Equip(Ship.skins[1]);
        // Equipping happens after Panel() has set the target, so the target is set again to make
        // the panel choose its opening skin anew.
        panel.SetTarget(Ship);

        Assert.Same(Ship.skins[1], panel.skinView.Model);
    }

    [Fact]
    public void Buying_pays_every_price_and_leaves_the_worn_skin_on()
    {
        var panel = Panel();
        var skin = Ship.skins[2];
        skin.price.prices = [new ItemStack(ItemIds.Gem, 30), new ItemStack(ItemIds.Coin, 500)];
        Inventory.Add(new ItemStack(ItemIds.Gem, 100), new ItemStack(ItemIds.Coin, 1000));
        // Noted after the stock is added and before buying, so the differences below are the price
        // alone.
        var (gems, coins) = (Amount(ItemIds.Gem), Amount(ItemIds.Coin));

        panel.ShowSkin(2);
        panel.OnBuy(panel.skinView);

        Assert.True(skin.Unlocked);
        Assert.Equal((gems - 30, coins - 500), (Amount(ItemIds.Gem), Amount(ItemIds.Coin)));
        // Buying only unlocks: the first skin stays on until OnEquip, which also takes it off.
        Assert.Same(Ship.skins[0], Ship.GetSkinToShow());
        Assert.True(panel.skinView.equipButton!.Object.Active);

        panel.OnEquip(panel.skinView);
        Assert.Same(skin, Ship.GetSkinToShow());
        Assert.False(Ship.skins[0].Equipped);
    }

    [Fact]
    public void Upgrading_pays_the_next_level_and_at_the_top_spends_nothing()
    {
        var panel = Panel();
        var skin = Ship.skins[1];
        skin.SetUnlocked(true);
        // Far more than is needed, so a refused upgrade at the top is due to the level and not to
        // a lack of coins or chips.
        Inventory.Add(new ItemStack(ItemIds.Coin, 10_000_000), new ItemStack(skin.chip, 1000));
        panel.ShowSkin(1);

        var coins = Amount(ItemIds.Coin);
        panel.OnUpgrade(panel.skinView);
        // Costs are stored under the level being reached, so going from 0 to 1 pays entry 1.
        // Single also demands exactly one coin stack in that cost.
        var firstCost = skin.GetUpgradeData(1).costUpgrade.Single(stack => stack.Id == ItemIds.Coin).Amount;
        Assert.Equal((1, coins - firstCost), (skin.LevelUpgrade, Amount(ItemIds.Coin)));

        skin.SetLevelUpgrade(skin.MaxLevelUpgrade);
        // Read again, as the first upgrade has already spent coins.
        coins = Amount(ItemIds.Coin);
        panel.OnUpgrade(panel.skinView);
        Assert.Equal((skin.MaxLevelUpgrade, coins), (skin.LevelUpgrade, Amount(ItemIds.Coin)));
        Assert.True(panel.skinView.maxElement.Target!.Active);
    }

    private static Ship Ship => GameResource.ShipData.GetShipByIndex(0)!;

    private static int Amount(int item) => Inventory.GetItem(item).Amount;

    private SkinPanel Panel()
    {
        var panel = Stage<SkinPanel>("extends: Screens/Home/SkinPanel");
        panel.SetTarget(Ship);
        return panel;
    }
}
