/*
 * Checks the shop popup's back action, which is spent by its first call, and a seller's layout,
 * which must show as many active pack rows as its data has packs.
 */
using Vantorel.Shop;
using Vantorel.Shop.Views;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Shop;

public sealed class ShopPanelTests : UiTest
{
    [Fact]
    public void The_back_action_runs_once_and_the_back_button_waits_for_a_match()
    {
        var shop = Popups.Show<ShopPanel>();
        Step();
        Assert.False(shop.backButton!.Object.Active);

        var backs = 0;
        shop.SetOnBack(() => backs++);
        shop.OnBack();
        shop.OnBack();
        Assert.Equal(1, backs);
    }

    [Fact]
    public void A_seller_lays_out_one_row_for_each_pack_of_its_category()
    {
        var shop = Popups.Show<ShopPanel>();
        Step();
        var gems = shop.displayers[1];
        // Inactive children and those without a PackView are left out, so spare or decorative
        // objects cannot distort the count.
        var rows = gems.packViewLayout!.Children.Where(child => child.Active && child.Get<PackView>() is not null);
        Assert.Equal(gems.data!.GetPacks().Count(), rows.Count());
    }
}
