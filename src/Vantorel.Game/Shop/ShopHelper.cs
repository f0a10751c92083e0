/*
 * Buys packs by one of three routes, chosen by the kind of pack: the store, a rewarded advert or
 * items from the inventory. Each route that succeeds ends in BuyComplete, which grants the pack,
 * calls the caller back and shows the winnings. Each that fails shows a message and leaves the
 * caller's callback uncalled. Restoring skips all of this and only applies the pack's action
 * again.
 */
using System.Globalization;
using Vantorel.Data.Packs;
using Vantorel.Missions.Actions;
using Vantorel.Missions.LiveEvents;
using Vantorel.Platform.Store;
using Vantorel.Services.Purchases;

namespace Vantorel.Shop;

/// <summary>
/// Where every pack is bought and paid out, whether it costs money, an advert or items. A purchase keeps nothing here:
/// what it needs travels in the callbacks that the store or the advert calls back.
/// </summary>
public static class ShopHelper
{
    private const string AdvertsTitle = "Generic/title_ads";
    private const string NoAdvertMessage = "Generic/msg_ads_not_available";
    private const string FailedTitle = "LocalShop/title_failed";

    public static void Buy(IItemInstance item, Action? onComplete)
    {
        // An item that is not a pack is ignored, and onComplete is then not called.
        if (item.Item is Pack pack)
            Buy(pack, onComplete, null);
    }

    /// <param name="productId">A product to buy in place of the pack's own, such as a longer term of a subscription.</param>
    public static void Buy(Pack pack, Action? onComplete, string? productId)
    {
        // Reported before the outcome is known, so this counts presses and not purchases.
        BuyClickTracking(pack);
        // The order matters: a pack flagged as both a store product and a video reward goes to the
        // store.
        if (pack.IsProductIAP)
            BuyInStore(pack, onComplete, string.IsNullOrEmpty(productId) ? pack.CurrentProductId : productId);
        else if (pack.IsVideoReward)
            BuyWithAdvert(pack, onComplete, productId);
        else
            BuyWithItems(pack, onComplete, productId);
    }

    /// <summary>Applies again every pack that the store says is owned for good.</summary>
    public static void RestorePurchase()
    {
        foreach (var pack in ItemDatabase.GetAllPack())
        {
            if (
                pack.ProductType == Platform.Store.ProductType.NonConsumable
                && GameIAP.Instance.IsOwned(pack.CurrentProductId)
            )
                Restore(pack);
        }
    }

    /// <summary>
    /// Runs only the pack's action: no reward items, event bonus, popup or purchase events.
    /// </summary>
    public static void Restore(Pack pack) => pack.Use(null, null);

    private static void BuyInStore(Pack pack, Action? onComplete, string productId)
    {
        // A sale that begins while the store's dialog is open does not make this purchase a discounted one.
        var onSale = pack.IsSaling;
        GameIAP.Instance.Buy(
            productId,
            () =>
            {
                GameTracking.TrackingIapPurchased(
                    productId,
                    pack.DisplayName,
                    onSale ? IAPType.Discount : IAPType.Null,
                    pack
                );
                BuyComplete(pack, onComplete, productId);
                // Sent only for store purchases, after the pack is granted, and on top of the
                // OnBuyPackCompleted that BuyComplete sends by every route.
                EventDispatcher.Instance.Dispatch(EventKey.OnPurchase);
                EventDispatcher.Instance.Dispatch(new EventKey.PurchasingCompleted(productId));
            },
            () => ShowPaymentFailed(pack)
        );
    }

    private static void BuyWithAdvert(Pack pack, Action? onComplete, string? productId)
    {
        if (AdsTracking.Instance.HasRewardVideo())
            AdsTracking.Instance.ShowRewardVideo(() => BuyComplete(pack, onComplete, productId));
        else
            ShowMessage(pack, AdvertsTitle, NoAdvertMessage);
    }

    private static void BuyWithItems(Pack pack, Action? onComplete, string? productId)
    {
        var inventory = GameResource.PlayerInventory;
        // Checked before anything is taken, so a player who is short of items loses nothing and
        // sees only the message.
        if (!inventory.IsEnough(pack.price))
        {
            ShowMessage(pack, FailedTitle, "LocalShop/msg_not_enough", Phrase.Key(pack.price.DisplayName ?? ""));
            return;
        }

        inventory.Remove(pack.price);
        BuyComplete(pack, onComplete, productId);
        GameTracking.TrackSpendVirtualCurrency(pack.Id.ToString(CultureInfo.InvariantCulture), pack.price);
    }

    /// <summary>Grants the pack, tells the caller, then shows what was won: new ships first, then the items.</summary>
    private static void BuyComplete(Pack pack, Action? onComplete, string? productId)
    {
        // Read before the pack is used, so the list of ships describes the state from before the
        // grant. It is empty for packs with any other action.
        ItemStack[] unlocked = pack.UseAction is UnlockSpaceshipAction unlocking ? [.. unlocking.GetRewards()] : [];
        pack.Use(null, null);

        List<ItemStack> rewards =
        [
            .. pack.GetRewards().Open().Stack().Select(stack => new ItemStack(stack.Id, stack.Amount)),
        ];

        // The bonus joins the same list as the pack's own items, so it is both paid out and shown
        // with them.
        if (
            GameResource.GameEventData.GetEventData<DozezedOreziEvent>() is { IsActive: true } stardust
            && stardust.TryGetPackReward(pack, out var bonus)
        )
            rewards.Add(bonus);
        GameResource.PlayerInventory.Add([.. rewards]);
        // Called once the goods are in the inventory, because sellers redraw here and their views
        // may check what the player can afford.
        onComplete?.Invoke();

        if (unlocked.Length > 0)
        {
            var ships = Payout.Show(unlocked);
            // The items wait until the ships popup is hidden, so the two do not overlap. A pack of
            // ships alone shows no second popup.
            ships.OnOneTimeHide(() =>
            {
                if (rewards.Count > 0)
                    ShowPackRewards(pack, [.. rewards]);
            });
        }
        else if (rewards.Count > 0)
        {
            ShowPackRewards(pack, [.. rewards]);
        }

        // The product actually bought is reported: the one passed in, or the pack's own when none
        // was given.
        var reported = string.IsNullOrEmpty(productId) ? pack.CurrentProductId : productId;
        EventDispatcher.Instance.Dispatch(new EventKey.OnBuyPackCompleted(reported));
    }

    private static void ShowPackRewards(Pack pack, ItemStack[] rewards)
    {
        // Read before the popup opens; afterwards the frame on top could be the popup itself.
        // ShowMessage keeps the same order.
        var previous = OnTopName();
        var popup = Payout.Show(rewards).SetCurrentNameFrame(pack.SuccessPanel).SetPreviousNameFrame(previous);
        BuyMenuTracking(popup);
    }

    private static void ShowPaymentFailed(Pack pack)
    {
        var before = GameInfor.GetOnTopFrame();
        var previous = before?.GetCurrentNameFrame() ?? EngineHelper.strNull;
        // A payment that the player called off gets its own title and message, apart from one that
        // failed.
        var cancelled = GameIAP.Instance.LastFailure == PurchaseFailureReason.UserCancelled;
        var popup = PopupHUD.Instance.Show<ConfirmPopup>();
        popup
            .SetTitleKey(cancelled ? "LocalShop/title_cancelled" : FailedTitle)
            .SetMessageKey(cancelled ? "LocalShop/msg_payment_cancelled" : "LocalShop/msg_payment_fail")
            .SetConfirmContent(Phrase.Key("Generic/title_ok"))
            .SetCloseState(interactable: false, show: false)
            .OnPreConfirm(() => GameTracking.TrackingButtonPress(Frame.BackButtonName, popup))
            .OnConfirm(() =>
            {
                // Once confirmed, the frame that was on top before is marked as reached from this
                // popup, and the frame now on top is reported as shown.
                before?.SetPreviousNameFrame(popup.GetCurrentNameFrame());
                BuyMenuTracking(GameInfor.GetOnTopFrame());
            })
            .SetCurrentNameFrame(pack.FailPanel)
            .SetPreviousNameFrame(previous);
        BuyMenuTracking(popup);
    }

    private static void ShowMessage(Pack pack, string title, string message, params object?[] args)
    {
        var previous = OnTopName();
        var popup = Messages
            .Show(title, message, args)
            .SetCurrentNameFrame(pack.FailPanel)
            .SetPreviousNameFrame(previous);
        BuyMenuTracking(popup);
    }

    private static string OnTopName() => GameInfor.GetOnTopFrame()?.GetCurrentNameFrame() ?? EngineHelper.strNull;

    private static void BuyClickTracking(Pack pack) => GameTracking.TrackingButtonPress("btn_" + pack.NameButton);

    private static void BuyMenuTracking(Frame? frame)
    {
        // There may be no frame on top once a popup has closed, and then nothing is reported.
        if (frame is not null)
            GameTracking.TrackingMenuShow(frame);
    }
}
