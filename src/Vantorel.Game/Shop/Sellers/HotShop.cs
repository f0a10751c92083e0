namespace Vantorel.Shop.Sellers;

/// <summary>A seller with hot sellers of its own, which it brings up to date with itself.</summary>
public class HotShop : ShopSeller
{
    public HotShopSeller[] sellers = [];

    public override void Show()
    {
        base.Show();
        foreach (var seller in sellers)
            seller.Show();
    }
}
