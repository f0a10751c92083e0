using Vantorel.Shop.Sellers;
using Vantorel.Shop.Views;

namespace Vantorel.Shop.Holiday;

/// <summary>Sells candy for the festival, and reports each purchase before listing the packs again.</summary>
public class CandyShopSeller : ShopSeller
{
    public override void OnBattlePassPackSelected(PackView view)
    {
        if (view.Model is not { } pack)
            return;

        ShopHelper.Buy(
            pack,
            () =>
            {
                GameTracking.TrackingPurchasePackEvent(pack.CurrentProductId);
                Show();
            },
            null
        );
    }
}
