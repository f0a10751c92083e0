using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Vantorel.Platform.Store;

namespace Vantorel.Services.Purchases;

/// <summary>The only code that talks to the store: its catalogue, its prices, and one purchase at a time.</summary>
public abstract class BaseIap<T> : SingletonFreeAlive<T>, IStoreListener
    where T : BaseIap<T>
{
    private LocalStore? storeController;
    private Request? pending;

    private event Action<string>? OnPurchasingComplete;

    /// <summary>The catalogue as it was handed to the store.</summary>
    public List<ProductInfo> CacheProducts { get; } = [];

    /// <summary>Like <see cref="IsInitialized"/>, for callers to whom a store that is still starting is no error.</summary>
    public bool IsReady => storeController is not null;

    /// <summary>Starts the store, which is ready a frame later.</summary>
    public override void Preload()
    {
        CacheProducts.AddRange(InitProductsInfo());
        LocalStore.Initialize(this, KeysOf(CacheProducts));
    }

    [MemberNotNullWhen(true, nameof(storeController))]
    public bool IsInitialized()
    {
        if (storeController is null)
            Logs.LogError("[IAP] Not initialized.");
        return storeController is not null;
    }

    public Product? GetProduct(string id) => IsInitialized() ? storeController.Find(id) : null;

    public bool HasProduct(string id) => GetProduct(id) is not null;

    /// <summary>A lasting product that was bought, or a subscription that still runs.</summary>
    public bool IsOwned(string productId) => IsInitialized() && storeController.Receipts.IsOwned(productId);

    public SubscriptionStatus GetSubscriptionStatus(string productId) =>
        IsInitialized() ? storeController.Receipts.StatusOf(productId) : SubscriptionStatus.None;

    /// <summary>The defaults stand in for a product that the store does not know, or does not know yet.</summary>
    public Meta GetLocalPrice(
        string id,
        decimal defaultPrice = 0.99m,
        string defaultSymbol = "$",
        string defaultCurencyCode = Meta.DefaultIsoCurrencyCode
    ) =>
        storeController?.Find(id) is { } product
            ? new(
                product.LocalizedPrice,
                product.OwnPriceText ?? PriceText.Write(product.LocalizedPrice, product.IsoCurrencyCode),
                product.IsoCurrencyCode
            )
        : defaultPrice > 0 ? new(defaultPrice, defaultSymbol[0], defaultCurencyCode)
        : Meta.Empty;

    /// <summary>Hears of every product that the store delivers, asked for or not.</summary>
    public void RegisterOnPurchasingComplete(Action<string> callback) => OnPurchasingComplete += callback;

    public void UnRegisterOnPurchasingComplete(Action<string> callback) => OnPurchasingComplete -= callback;

    public void AdditionalProducts(Action? onSuccess, Action? onFailed, params ProductInfo[] products)
    {
        if (!IsInitialized())
            return;

        LogProducts("[IAP] Start fetch products", products.Select(entry => $"{entry.key} {entry.productType}"));
        storeController.FetchAdditionalProducts(
            KeysOf(products),
            () =>
            {
                LogProducts(
                    "[IAP] Fetch products successed.",
                    storeController.Products.Select(known =>
                        $"{known.AvailableToPurchase} {known.Id} {known.LocalizedPriceString}"
                    )
                );
                onSuccess?.Invoke();
            },
            reason =>
            {
                Logs.LogFormat("[IAP] Fetch products failed {0}", reason);
                onFailed?.Invoke();
            }
        );
    }

    /// <summary>Neither callback runs while another purchase is pending, or for a product that the store does not sell.</summary>
    public virtual void Buy(string productId, Action? onBuyCompleted, Action? onBuyFailed = null)
    {
        if (pending is not null || !IsInitialized())
            return;

        if (storeController.Find(productId) is not { AvailableToPurchase: true } product)
        {
            Logs.Log(
                "BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase"
            );
            return;
        }

        pending = new(productId, onBuyCompleted, onBuyFailed);
        Logs.LogFormat("Purchasing product asychronously: '{0}'", productId);
        storeController.InitiatePurchase(product, LabelOf(productId));
    }

    /// <summary>Only Apple's platforms have the notion.</summary>
    public void RestorePurchases(Action? success)
    {
        if (!IsInitialized())
            return;

        if (OperatingSystem.IsMacOS())
            Restore(storeController, success);
        else
            Logs.LogFormat(
                "RestorePurchases FAIL. Not supported on this platform. Current = {0}",
                RuntimeInformation.RuntimeIdentifier
            );
        pending = null;
    }

    public void OnInitialized(LocalStore store)
    {
        Logs.Log("[IAP]  OnInitialized");
        storeController = store;
    }

    public void OnInitializeFailed(string reason, string? message = null)
    {
        Logs.LogErrorFormat("[IAP] OnInitializeFailed error: {0}", reason);
        pending = null;
    }

    public void ProcessPurchase(Product product)
    {
        OnPurchasingComplete?.Invoke(product.Id);

        // The delivery of one product must not pay for another.
        if (pending?.ProductId == product.Id)
            End(pending.OnCompleted);
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason)
    {
        LastFailure = reason;
        End(pending?.OnFailed);
    }

    /// <summary>Why the last purchase that did not go through ended so: the player's own cancel is not a failure.</summary>
    public PurchaseFailureReason? LastFailure { get; private set; }

    protected abstract IEnumerable<ProductInfo> InitProductsInfo();

    protected abstract ProductLabel LabelOf(string productId);

    private static string[] KeysOf(IEnumerable<ProductInfo> products) =>
        [.. products.Select(entry => entry.key ?? "").Where(key => key.Length > 0)];

    private static void LogProducts(string heading, IEnumerable<string> lines)
    {
        if (Logs.IsEnable())
            Logs.Log(heading + string.Concat(lines.Select(line => "\n[Product] " + line)));
    }

    private void Restore(LocalStore store, Action? success)
    {
        Logs.Log("RestorePurchases started ...");
        if (pending is not null)
            Logs.LogWarning("Removing callback onBuyCompleted or onBuyFailed");
        store.RestoreTransactions(restored =>
        {
            if (restored)
                success?.Invoke();
            Logs.LogFormat(
                "RestorePurchases continuing: {0}. If no further messages, no purchases available to restore.",
                restored
            );
        });
    }

    // The request ends even if its callback throws, or the shop would be shut for the rest of the run.
    private void End(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        finally
        {
            pending = null;
        }
    }

    private sealed record Request(string ProductId, Action? OnCompleted, Action? OnFailed);
}
