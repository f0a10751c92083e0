/*
 * Show opens the dialog, fills it in and keeps the caller's callback; Confirm or Cancel then
 * closes it and passes the answer on.
 */
namespace Vantorel.Platform.Store;

/// <summary>Asks the player to confirm a purchase, and tells them that no money is taken.</summary>
public sealed class PurchaseDialog : Component
{
    public required Image productIcon;
    public required Text productName;
    public required Text productPrice;
    public required SceneObject confirmPurchase;
    public required SceneObject freeNote;
    public required SceneObject ownedNote;

    private Action<bool>? answered;

    public void Confirm() => Close(confirmed: true);

    public void Cancel() => Close(confirmed: false);

    internal static void Show(Product product, ProductLabel label, bool isOwned, Action<bool> answered)
    {
        var dialog = PlatformScreen.Open<PurchaseDialog>();
        dialog.answered = answered;
        dialog.productIcon.overrideSprite = label.Icon;
        dialog.productName.Value = label.Title;
        dialog.productPrice.Value = label.Price ?? product.LocalizedPriceString;
        // An owned product offers nothing to confirm. LocalStore reports it as already owned
        // whatever the answer is.
        dialog.confirmPurchase.Active = dialog.freeNote.Active = !isOwned;
        dialog.ownedNote.Active = isOwned;
    }

    private void Close(bool confirmed)
    {
        // Taking the callback out in one step means a second press, or Confirm after Cancel, finds
        // null and returns, so one purchase is not settled twice.
        if (Interlocked.Exchange(ref answered, null) is not { } report)
            return;

        PlatformScreen.Close(this);
        report(confirmed);
    }
}
