/*
 * Builds the store's catalogue from the packs in IAPData, along with the sale products that remote
 * values name. If those values are ready at the start, the sales go into the first catalogue;
 * otherwise, given internet, a routine waits for both the store and the remote fetch, then adds
 * them and dispatches OnProductUpdated. Purchases run through the base class, with a counter added
 * to the completion callback.
 */
using Vantorel.Data.Packs;
using Vantorel.Platform.Store;
using Vantorel.Services.Remote;

namespace Vantorel.Services.Purchases;

/// <summary>The game's store: it sells the packs of every shop category, and counts the purchases.</summary>
public sealed class GameIAP : BaseIap<GameIAP>
{
    private const float StorePollSeconds = 0.5f;

    public bool IsRemovedAds => PrefDatas.GetBool(PrefSaver.Key.Removeads);

    private static IEnumerable<Pack> AllPacks => IAPData.GetPacks(includeDeactive: true);

    /// <summary>The products of a pack that are known without remote values. Some keys may be empty.</summary>
    public static IEnumerable<string> ProductIdsOf(Pack pack)
    {
        if (pack is { IsProductIAP: true, OriginProductId.Length: > 0 })
        {
            yield return pack.OriginProductId;
            if (pack is FakeSalePack { FakeData.SaleKey: { Length: > 0 } saleKey })
                yield return saleKey;
        }

        if (pack is SubscriptionPack subscription)
        {
            yield return subscription.ProductIdMonth;
            yield return subscription.ProductIdQuater;
        }
    }

    /// <summary>
    /// The counter is chained after the caller's callback, which therefore still sees the old
    /// total; the chain also works when that callback is null.
    /// </summary>
    public override void Buy(string productId, Action? onBuyCompleted, Action? onBuyFailed = null) =>
        base.Buy(productId, onBuyCompleted + (() => PrefData.IAPPurchasedTotal++), onBuyFailed);

    protected override IEnumerable<ProductInfo> InitProductsInfo()
    {
        foreach (var pack in AllPacks)
        {
            pack.Init();
            foreach (var id in ProductIdsOf(pack))
                yield return new(id, 0, pack.ProductType);
        }

        if (RemoteConfig.Instance.IsAvailable)
        {
            foreach (var sale in GetAdditionProductInfos())
                yield return sale;
        }
        else if (Network.IsInternetAvaiable)
        {
            StartRoutine(IEAdditionalProducts());
        }
    }

    /// <summary>
    /// Matches full-price, sale and subscription ids alike; a product that belongs to no pack is
    /// labelled with its bare id.
    /// </summary>
    protected override ProductLabel LabelOf(string productId) =>
        AllPacks.FirstOrDefault(pack => pack.SaleProductId == productId || ProductIdsOf(pack).Contains(productId))
            is { } sold
            ? new(Localization.Transition(sold.DisplayName), sold.Icon, GetLocalPrice(productId).LocalizedPriceString)
            : new(productId, Price: GetLocalPrice(productId).LocalizedPriceString);

    /// <summary>The sale products that remote values name.</summary>
    private static IEnumerable<ProductInfo> GetAdditionProductInfos() =>
        AllPacks.Select(pack => pack.Init()).Where(sale => !string.IsNullOrEmpty(sale.key));

    private IEnumerable<Wait> IEAdditionalProducts()
    {
        // AdditionalProducts returns without fetching while the store is not ready. IsReady is
        // polled because IsInitialized would log an error each time.
        while (!IsReady)
            yield return Wait.Seconds(StorePollSeconds);

        // The fetch may have ended during the wait for the store, and its queue runs only once, so
        // an action added after that would not be called.
        if (RemoteConfig.Instance.IsAvailable)
            FetchSales();
        else
            RemoteConfig.Instance.CallWhenInitialized(FetchSales);
    }

    private void FetchSales() =>
        AdditionalProducts(
            () => EventDispatcher.Instance.Dispatch(new EventKey.OnProductUpdated()),
            null,
            [.. GetAdditionProductInfos()]
        );
}
