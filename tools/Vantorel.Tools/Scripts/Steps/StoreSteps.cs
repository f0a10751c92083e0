using Vantorel.Popups;
using Vantorel.Popups.Packs;
using Vantorel.Services.Purchases;
using Vantorel.Shop;

namespace Vantorel.Tools.Scripts.Steps;

/// <summary>Buys a pack as the shop does, without going through the shop's screens.</summary>
public static class StoreSteps
{
    /// <summary>Buys the pack that sells a product; its rewards are paid when the store completes the purchase.</summary>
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

        ShopHelper.Buy(pack, null, productId);
        script.Run.Step();
    }

    /// <summary>Applies again what the store holds, as its restore does on the platforms that have one.</summary>
    [ScriptStep]
    public static void Restore(Script script)
    {
        ShopHelper.RestorePurchase();
        script.Run.Step();
    }

    /// <summary>Offers a pack on sale in its popup, as the play menu's sale button does.</summary>
    [ScriptStep]
    public static void Offer(Script script, int packId)
    {
        PopupHUD.Instance.Show<PackPopup>().SetPack(packId);
        script.Run.Step();
    }
}
