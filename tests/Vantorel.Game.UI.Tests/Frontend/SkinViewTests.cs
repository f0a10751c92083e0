/*
 * Checks what the skin and price views show for a given model and player. The views are staged
 * from the game's own screens, given a model with SetModel and drawn with Show, after which the
 * tests read texts, colours and active flags. Many steps change the skin, price, level or
 * inventory and call Show again on the same view, so a Show has to draw from the current state and
 * undo whatever the one before it left.
 */
using Vantorel.Data.Packs;
using Vantorel.Frontend.Skins;
using Vantorel.Tests.UI;
using Vantorel.UI.Ships;

namespace Vantorel.Tests.Frontend;

public class SkinViewTests : UiTest
{
    [Fact]
    public void The_worn_skin_says_it_is_in_use_on_a_closed_equip_button_that_it_gives_no_bonus_and_takes_no_upgrades()
    {
        var view = View();
        // Another skin is shown first so that the worn one has to hide its description, and the
        // last part of the test goes back the other way.
        view.SetModel(Ship(0).skins[1]).Show();
        view.SetModel(Ship(0).skins[0]).Show();

        Assert.Equal((true, false), (view.equipButton!.Object.Active, view.equipButton.interactable));
        Assert.Equal("In use", view.equipButtonContent!.Value);
        Assert.False(view.buyLayout.Target!.Active);
        Assert.Equal((false, true), (view.skinDescription!.Object.Active, view.noBonusElement.Target!.Active));
        Assert.Equal((false, true), (view.upgradeLayout.Target!.Active, view.plainElement.Target!.Active));

        view.SetModel(Ship(0).skins[1]).Show();
        Assert.Equal((true, false), (view.skinDescription.Object.Active, view.noBonusElement.Target.Active));
        Assert.Equal("+10% damage", view.skinDescription.Value);
        Assert.False(view.plainElement.Target.Active);
    }

    [Fact]
    public void A_skin_at_its_top_level_lights_every_mark_once_however_often_it_is_shown()
    {
        var view = View();
        // A skin with at least one level to gain is picked, since with none there would be no
        // marks to check.
        var skin = Ship(0).skins.First(skin => skin.CanUpgrade && skin.MaxLevelUpgrade > 0);
        skin.SetUnlocked(true);
        skin.SetLevelUpgrade(skin.MaxLevelUpgrade);
        view.SetModel(skin).Show();
        // The repeated Show must reuse or replace the marks; adding to them would double the count
        // below.
        view.Show();

        Assert.Equal(skin.MaxLevelUpgrade, view.Lines.Count);
        Assert.All(view.Lines, line => Assert.Same(view.lineHighlight, line.overrideSprite));
        Assert.Equal((true, false), (view.maxElement.Target!.Active, view.upgradeButton!.Object.Active));
        Assert.False(view.costUpgradeLayout.Active);
    }

    [Fact]
    public void A_skin_asks_for_its_vip_level_before_its_campaign_level_and_never_sells_for_a_locked_ship()
    {
        var view = View();
        var skin = GameResource.ShipData.ships.First(ship => !ship.IsUnlocked).skins[1];
        skin.price.prices = [new ItemStack(ItemIds.Coin, 10)];
        (skin.price.vipRequire, skin.price.starRequire, skin.active) = (0, 3, true);
        // With 100 coins against a price of 10, and level 5 against the 3 required, only the
        // locked ship can keep the buy button closed.
        Inventory.Add(new ItemStack(ItemIds.Coin, 100));
        ReachLevel(5);
        view.SetModel(skin).Show();
        Assert.Equal("Reach campaign level 3", view.skinRequire!.Value);
        Assert.False(view.buyButton!.interactable);

        skin.Ship.Unlock();
        view.Show();
        Assert.True(view.buyButton.interactable);

        skin.price.vipRequire = 2;
        view.Show();
        // The star requirement of 3 is still set, but the text has room for one requirement and
        // VIP goes first.
        Assert.Equal("Needs VIP 2", view.skinRequire.Value);

        // An inactive skin overrides both requirements and hides the buy button altogether, where
        // an unmet condition only disables it.
        skin.active = false;
        view.Show();
        Assert.Equal(("Coming soon", false), (view.skinRequire.Value, view.buyButton.Object.Active));
    }

    [Fact]
    public void A_met_requirement_still_shows_but_not_in_the_colour_of_an_unmet_one()
    {
        var view = View();
        var skin = Ship(0).skins[1];
        (skin.price.vipRequire, skin.price.starRequire) = (1, 0);
        view.SetModel(skin).Show();
        Assert.Equal(("Needs VIP 1", view.requireUnmetColor), (view.skinRequire!.Value, view.skinRequire.color));

        // Exactly the points of the first VIP level, so reaching the threshold is enough. The text
        // stays the same and only the colour tells the two states apart.
        GameResource.VipData.VipPoint = GameResource.VipData.GetFirstVip()!.RequirePoint;
        view.Show();
        Assert.Equal(("Needs VIP 1", view.requireMetColor), (view.skinRequire.Value, view.skinRequire.color));

        (skin.price.vipRequire, skin.price.starRequire) = (0, 3);
        ReachLevel(1);
        view.Show();
        Assert.Equal(view.requireUnmetColor, view.skinRequire.color);
        // Level 3 against a requirement of 3: the limit itself counts as met.
        ReachLevel(3);
        view.Show();
        Assert.Equal(view.requireMetColor, view.skinRequire.color);
        // If both colours were the same, the comparisons above would pass without showing any
        // difference.
        Assert.NotEqual(view.requireMetColor, view.requireUnmetColor);
    }

    private static Ship Ship(int index) => GameResource.ShipData.GetShipByIndex(index)!;

    /// <summary>
    /// Takes the view out of the whole panel, so its elements are wired as they are on the real
    /// screen.
    /// </summary>
    private ShipSkinView View() => Stage<SkinPanel>("extends: Screens/Home/SkinPanel").skinView;
}

public class PriceViewTests : UiTest
{
    [Fact]
    public void An_item_price_opens_its_button_once_held_and_a_store_price_at_once_whatever_the_level()
    {
        var view = Stage<PriceView>("extends: Screens/Hangar/PriceView");
        var price = new Price { items = [new ItemStack(ItemIds.Coin, 500)], levelRequire = 8 };
        ReachLevel(3);
        view.SetModel(price).Show();
        Assert.Equal((true, false), (view.requireText.Target!.Object.Active, view.buyButton!.interactable));
        Assert.Equal("Require level 8", view.requireText.Target.Value);

        Inventory.Add(new ItemStack(ItemIds.Coin, 500));
        view.Show();
        // The player is still at level 3 of the 8 required: holding the 500 coins is enough to
        // open the button.
        Assert.True(view.buyButton.interactable);

        var pack = ItemDatabase.GetAllPack().First(pack => pack.IsProductIAP);
        (price.priceType, price.pack, price.items) = (PriceType.IAP, pack, []);
        ReachLevel(8);
        // Takes away every coin held, so the button cannot be open because of the items left from
        // the earlier price.
        Inventory.Remove(new ItemStack(ItemIds.Coin, Inventory.GetItem(ItemIds.Coin).Amount));
        view.Show();
        Assert.Equal(pack.CurrentLocalizedPriceString, view.packPrice.Target!.Value);
        Assert.True(view.buyButton.interactable && view.packPrice.Target.Object.Active);
        Assert.False(view.requireText.Target.Object.Active);
        // The store price has no items, so the coin entry drawn for the earlier price must be
        // gone.
        Assert.Empty(view.ViewTable!.GetViews());
    }
}
