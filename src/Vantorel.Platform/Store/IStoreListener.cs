/*
 * LocalStore answers Initialize with one of the first two calls, and a settled purchase with one
 * of the others.
 */
namespace Vantorel.Platform.Store;

public enum PurchaseFailureReason
{
    UserCancelled,
    AlreadyOwned,
    /// <summary>
    /// The player confirmed, but the disk refused the receipt.
    /// </summary>
    NotRecorded,
}

/// <summary>Hears the store's answers, on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(LocalStore store);

    void OnInitializeFailed(string reason, string message);

    void ProcessPurchase(Product product);

    void OnPurchaseFailed(Product product, PurchaseFailureReason reason);
}
