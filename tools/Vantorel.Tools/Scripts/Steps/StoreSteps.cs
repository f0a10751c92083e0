using Vantorel.Popups;
using Vantorel.Services.Purchases;

namespace Vantorel.Tools.Scripts.Steps;

/// <summary>Buys from the store as the shop does, to play purchases before the shop's screens exist.</summary>
public static class StoreSteps
{
    /// <summary>Asks the store for the product of a pack; its rewards are paid when the store completes the purchase.</summary>
    [ScriptStep]
    public static void Buy(Script script, string productId)
    {
        var store = GameIAP.Instance;
        if (store.CacheProducts.Count == 0)
            store.Preload();
        script.Run.Step();
        if (!store.IsReady)
            throw new ScriptFailure("the store has not started");

        var pack = IAPData.GetPackItem(productId) ?? throw new ScriptFailure($"no pack sells '{productId}'");

        // TODO(shop): buy through the shop's own buy routine once it exists.
        store.Buy(productId, () => Payout.Grant(pack.GetRewards()));
        script.Run.Step();
    }
}
