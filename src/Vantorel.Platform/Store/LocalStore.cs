namespace Vantorel.Platform.Store;

/// <summary>A store that takes no money: it asks the player to confirm, and remembers what they own. It always answers.</summary>
public sealed class LocalStore
{
    private readonly IStoreListener listener;
    private readonly OrderedDictionary<string, Product> products = [];

    private LocalStore(IStoreListener listener) => this.listener = listener;

    /// <summary>Those that the game asked for and the price table has.</summary>
    public IEnumerable<Product> Products => products.Values;

    public Receipts Receipts { get; } = new();

    /// <summary>Answers the listener in the next frame.</summary>
    public static void Initialize(IStoreListener listener, IReadOnlyList<string> productIds) =>
        MainThread.Post(() =>
        {
            LocalStore store;
            try
            {
                store = new LocalStore(listener);
            }
            catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
            {
                listener.OnInitializeFailed("ReceiptsUnavailable", failure.Message);
                return;
            }

            store.Add(productIds);
            listener.OnInitialized(store);
        });

    public Product? Find(string productId) => products.GetValueOrDefault(productId);

    /// <summary>Adds to the catalogue, in the next frame. It fails when none of the products exists.</summary>
    public void FetchAdditionalProducts(IReadOnlyList<string> productIds, Action onSuccess, Action<string> onFailed) =>
        MainThread.Post(() =>
        {
            Add(productIds);
            if (productIds.Count == 0 || productIds.Any(products.ContainsKey))
                onSuccess();
            else
                onFailed("NoProductsAvailable");
        });

    public void InitiatePurchase(Product product, ProductLabel label)
    {
        var isOwned = product.Kind == ProductType.NonConsumable && Receipts.IsOwned(product.Id);
        PurchaseDialog.Show(product, label, isOwned, Settle);

        void Settle(bool confirmed)
        {
            if (isOwned)
                listener.OnPurchaseFailed(product, PurchaseFailureReason.AlreadyOwned);
            else if (!confirmed)
                listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
            else if (Receipts.TryAdd(product))
                listener.ProcessPurchase(product);
            else
                listener.OnPurchaseFailed(product, PurchaseFailureReason.NotRecorded);
        }
    }

    /// <summary>The receipts are on this device already, so there is nothing to bring back.</summary>
    public void RestoreTransactions(Action<bool> ended) => MainThread.Post(() => ended(true));

    private void Add(IEnumerable<string> productIds)
    {
        foreach (var id in productIds)
        {
            if (PriceTable.Instance.products.TryGetValue(id, out var row))
                products.TryAdd(id, new Product(id, row));
        }
    }
}
