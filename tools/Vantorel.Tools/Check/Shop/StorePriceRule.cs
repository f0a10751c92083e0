/*
 * Compares the product ids that packs name with the shop categories and the price table.
 * MistakesIn judges each pack alone, while the second query in Breaches groups the packs by
 * product id to find those that sell the same one.
 */
using Vantorel.Data.Packs;
using Vantorel.Platform.Store;
using Vantorel.Services.Purchases;

namespace Vantorel.Tools.Check.Shop;

/// <summary>A pack that names a store product can be bought only if a shop category holds it and the price table agrees.</summary>
public sealed class StorePriceRule : IContentRule
{
    public IEnumerable<string> Breaches(LoadedContent content)
    {
        var packs = content.All<Pack>().ToList();
        // Empty ids are dropped, or packs without a product would be grouped as rivals. Distinct
        // keeps a pack that names one id twice from being counted as two sellers.
        return
        [
            .. from each in packs from mistake in MistakesIn(each.Value) select $"{each.Path}: {mistake}",
            .. from each in packs
            from id in GameIAP.ProductIdsOf(each.Value).Where(id => id.Length > 0).Distinct()
            group each.Path by id into sellers
            where sellers.Count() > 1
            select $"{string.Join(", ", sellers)}: they all sell '{sellers.Key}', so a purchase pays only the first",
        ];
    }

    private static IEnumerable<string> MistakesIn(Pack pack)
    {
        var ids = GameIAP.ProductIdsOf(pack).Where(id => id.Length > 0).ToList();
        if (ids.Count > 0 && !IAPData.GetPacks(includeDeactive: true).Contains(pack))
            yield return "no category in Shop/Categories holds it, so the store will not sell it";

        foreach (var id in ids)
        {
            // Each id yields at most one mistake, as the later tests need the row that the first
            // one finds.
            if (RowOf(id) is not { } row)
                yield return $"Platform/Prices has no product '{id}'";
            else if (row.kind != pack.ProductType)
                yield return $"it is {pack.ProductType}, but '{id}' is {row.kind} in Platform/Prices";
            else if (row is { kind: ProductType.Subscription, days: <= 0 })
                yield return $"the subscription '{id}' has no days in Platform/Prices";
        }

        // Equal prices are a mistake too. If either price is missing, the comparison with null is
        // false and nothing is reported here.
        if (pack is FakeSalePack offer && RowOf(offer.FakeData.SaleKey)?.price >= RowOf(pack.OriginProductId)?.price)
            yield return "its sale price is not below its full price";
    }

    private static PriceTable.Row? RowOf(string id) => PriceTable.Instance.products.GetValueOrDefault(id);
}
