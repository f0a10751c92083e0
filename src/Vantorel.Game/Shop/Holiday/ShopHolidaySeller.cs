using Vantorel.Data.Packs;
using Vantorel.Shop.Sellers;
using Vantorel.Shop.Views;

namespace Vantorel.Shop.Holiday;

/// <summary>One section of the holiday shop. Its popup counts each purchase and lists the packs again.</summary>
public class ShopHolidaySeller : ShopSeller
{
    private Action<Pack>? onBuyPack;

    public void OnBuyPack(Action<Pack>? callback) => onBuyPack = callback;

    public override void OnBattlePassPackSelected(PackView view)
    {
        if (view.Model is { } pack)
            ShopHelper.Buy(pack, () => onBuyPack?.Invoke(pack), null);
    }
}
