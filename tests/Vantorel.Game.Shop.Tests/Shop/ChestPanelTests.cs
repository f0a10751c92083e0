using Vantorel.Services.Ads;
using Vantorel.Shop.Chests;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Shop;

public sealed class ChestPanelTests : UiTest
{
    private const int Bronze = 1001;

    private ChestPanel Panel()
    {
        var panel = Stage<ChestPanel>("extends: Screens/Home/ChestPanel");
        _ = Popups;
        panel.LoadData();
        Step();
        return panel;
    }

    private static SimpleChestDisplayer Row(ChestPanel panel) =>
        panel
            .Object.GetAllInChildren<SimpleChestDisplayer>(includeInactive: true)
            .First(row => row.Chest?.Id == Bronze);

    // The bronze chest costs 20 gems: 50 buy two of them, and opening one leaves the other.
    [Fact]
    public void A_chest_is_bought_one_at_a_time_for_its_price_and_each_opening_takes_one()
    {
        var panel = Panel();
        Inventory.Remove(Inventory.GetItem(ItemIds.Gem), Inventory.GetItem(Bronze));
        Inventory.Add(new ItemStack(ItemIds.Gem, 50));

        panel.OnBuy(Row(panel));
        Assert.Equal((30, 1), (Inventory.GetItem(ItemIds.Gem).amount, Inventory.GetItem(Bronze).amount));
        panel.OnBuy(Row(panel));
        panel.OnBuy(Row(panel)); // 10 gems are not enough for a third
        Assert.Equal((10, 2), (Inventory.GetItem(ItemIds.Gem).amount, Inventory.GetItem(Bronze).amount));

        panel.OnOpen(Row(panel));
        Assert.Equal(1, Inventory.GetItem(Bronze).amount);
    }

    [Fact]
    public void Each_advert_watched_for_a_chest_counts_one_towards_lifting_its_wait()
    {
        var panel = Panel();
        _ = AdsManager.Instance;
        Pass(6);

        panel.OnWatchAds(Row(panel));
        Pass(4);
        panel.OnWatchAds(Row(panel));
        Pass(4);

        Assert.Equal(2, PrefSaver.instance.GetChestAdsWatched(Bronze));
    }
}
