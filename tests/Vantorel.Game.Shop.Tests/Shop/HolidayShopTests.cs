using Vantorel.Data.Packs;
using Vantorel.Missions.LiveEvents;
using Vantorel.Shop.Holiday;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Shop;

// A staged template starts the game anew, so each test stages its row before it sets the scene.
public sealed class HolidayShopTests : UiTest
{
    private static ShopHolidayEvent Holiday => GameResource.GameEventData.GetEventData<ShopHolidayEvent>()!;

    private static Pack Pack(string name) => Assets.Load<Pack>("Items/HolidayPacks/" + name);

    private HolidayPackView Row() => Stage<HolidayPackView>("extends: Popups/EventShop/Parts/HolidayPackTile");

    [Fact]
    public void A_pack_bought_as_often_as_the_holiday_allows_is_shut_and_the_others_stay_for_sale()
    {
        var row = Row();
        Inventory.Add(new ItemStack(ItemIds.Gem, 1000));
        Holiday.PurchasePack(Pack("Gems1"));

        row.SetModel(Pack("Gems1")).Show();
        Assert.False(row.selectButton!.interactable);
        Assert.False(row.notiGraphic.Active);
        Assert.Equal((true, "Sold out"), (row.currentProductPrice!.Object.Active, row.currentProductPrice.Value));
        Assert.False(row.itemPriceView!.Object.Active);

        row.SetModel(Pack("Gems2")).Show();
        Assert.True(row.selectButton.interactable);
        Assert.True(row.notiGraphic.Active);
        Assert.False(row.currentProductPrice.Object.Active);
        Assert.True(row.itemPriceView.Object.Active);
    }

    [Theory]
    [InlineData("Coins1", 20_000, true)]
    [InlineData("Coins1", 19_999, false)] // cannot be afforded
    [InlineData("Store1", 1_000_000, false)] // a store pack never lights the dot
    public void The_dot_lights_for_an_item_priced_pack_that_the_player_can_afford(string name, int coins, bool lit)
    {
        var row = Row();
        Inventory.Remove(new ItemStack(ItemIds.Coin, Inventory.GetItem(ItemIds.Coin).Amount));
        Inventory.Add(new ItemStack(ItemIds.Coin, coins));

        row.SetModel(Pack(name)).Show();

        Assert.Equal(lit, row.notiGraphic.Active);
        Assert.True(row.selectButton!.interactable);
    }
}
