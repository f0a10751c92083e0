using Vantorel.Data.Packs;

namespace Vantorel.Shop.Sellers;

/// <summary>Lists only the packs of its category that a remote value has made hot.</summary>
public class HotShopSeller : ShopSeller
{
    public override IEnumerable<Pack> GetPacks() => base.GetPacks().Where(pack => pack.IsHot);
}
