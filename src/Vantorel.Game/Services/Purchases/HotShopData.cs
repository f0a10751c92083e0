using Vantorel.Data.Packs;

namespace Vantorel.Services.Purchases;

/// <summary>A category that lists only those of its packs whose sale is hot.</summary>
public class HotShopData : ShopData
{
    public override IEnumerable<Pack> GetPacks(bool includeDeactive = false) =>
        base.GetPacks(includeDeactive).Where(pack => pack.IsHot);
}
