/*
 * Checks what ShopHelper.Buy takes, gives and reports for store, item-priced and advert packs, and
 * what a restore brings back. The constructor writes its own packs, shop list and prices, then
 * Open restarts the game on them. Tests call Buy, answer the store's dialog with Click where there
 * is one, and compare balances, the shown rewards and the heard list. That list collects the
 * completion callback and two purchase events in the order they arrive.
 */
using Vantorel.Data.Packs;
using Vantorel.Services.Ads;
using Vantorel.Services.Purchases;
using Vantorel.Shop;
using Vantorel.Tests.Services;

namespace Vantorel.Tests.Shop;

public sealed class ShopHelperTests : ServicesTest
{
    /// <summary>
    /// One list for callbacks and events, so that a single comparison checks their number, content
    /// and order.
    /// </summary>
    private readonly List<string> heard = [];
    private int coinsAtStart;

    public ShopHelperTests()
    {
        // The content must be written before Open. Stored holds a crate that opens itself, so its
        // coins come from two sources: 100 of its own and 300 from the crate. Empty has a price of
        // zero together with the advert flag, to see which of them decides.
        Content["Items/ZTestPacks.yaml"] = """
            !Table
            Crate: !ItemChest { id: 9901, openWhenCollect: true, groups: [{ rewards: [[300 Coin, 1]] }] }
            Stored: !Pack { id: 9902, productId: stored, nameButton: stored, rewards: [100 Coin, [9901, 1], 5 Gem] }
            Bought: !Pack { id: 9903, price: 50 Gem, rewards: [2000 Coin] }
            Watched: !Pack { id: 9904, price: 1 Coin, isVideoReward: true, rewards: [3 SkillCore] }
            Fleet:
              !Pack
              id: 9905
              productId: fleet
              productType: NonConsumable
              rewards: [10 Gem]
              useAction: !UnlockSpaceshipAction { ships: [Items/Ships/Ship07, Items/Ships/Ship08] }
            Empty: !Pack { id: 9906, price: 0 Gem, isVideoReward: true }
            Plus: !Pack { id: 9907, productId: stored_plus, rewards: [1 Gem] }
            """;
        Content["Database/IAPData.yaml"] = """
            !IAPData
            datas:
              - !ShopData { packs: [Items/ZTestPacks/Stored, Items/ZTestPacks/Fleet, Items/ZTestPacks/Empty, Items/ZTestPacks/Plus] }
            """;
        // The keys must match the productId of the packs above. The fleet is marked NonConsumable
        // here as well as on its pack.
        Content["Platform/Prices.yaml"] = """
            !PriceTable
            products:
              stored: { price: 1.99 }
              stored_plus: { price: 2.99 }
              fleet: { price: 9.99, kind: NonConsumable }
            """;
        Open();
        // Read after Open, so the baseline belongs to the restarted game. The completion callback
        // reports coins gained since this point.
        coinsAtStart = Inventory.GetItem(ItemIds.Coin).Amount;
        EventDispatcher.Instance.AddListener<EventKey.PurchasingCompleted>(paid => heard.Add("paid " + paid.ProductId));
        EventDispatcher.Instance.AddListener<EventKey.OnBuyPackCompleted>(done => heard.Add("done " + done.ProductId));
    }

    private static Inventory Inventory => GameResource.PlayerInventory;

    [Fact]
    public void A_store_pack_pays_once_confirmed_and_shows_exactly_what_it_added()
    {
        var before = Owned();
        Buy(9902);
        Click("cancelPurchase");
        Assert.Equal(before, Owned());
        Assert.Empty(heard);
        Assert.NotNull(Shown("ConfirmPopup"));

        Settle();
        Click("confirmButton");
        // Asks for another product than the pack's own, while the rewards must still be those of
        // 9902.
        Buy(9902, productId: "stored_plus");
        Click("confirmPurchase");

        // The crate opens on collection, and its coins join the pack's own. The product asked for is the one reported.
        Assert.Equal((before.Coins + 400, before.Gems + 5), Owned());
        // The callback comes before both events and already finds the 400 coins in the inventory,
        // so rewards are added before anyone is told.
        Assert.Equal(["complete with 400 coins", "done stored_plus", "paid stored_plus"], heard);
        // The 100 and 300 coins are shown as one merged entry, not as two.
        Assert.Equal(["400 #1", "5 #2"], ShownRewards());
    }

    [Fact]
    public void A_cancelled_purchase_is_told_as_a_cancel_and_a_refused_one_as_a_failure()
    {
        Buy(9902);
        Click("cancelPurchase");
        Assert.Equal(Localization.Transition("LocalShop/msg_payment_cancelled"), ShownMessage());
        // The news is told with one way out: there is nothing left to decline.
        var told = PopupHUD.Instance.GetFrame<ConfirmPopup>().Object;
        Assert.True(told.FindDescendant("confirmButton")!.IsVisible());
        Assert.False(told.FindDescendant("closeButton")!.IsVisible());

        Settle();
        Click("confirmButton");
        Buy(9905);
        Click("confirmPurchase");
        PopupHUD.Instance.HideAll();
        Settle();

        // The store refuses a second copy of what is owned for good, whatever the player presses.
        Buy(9905);
        // Cancel is pressed, yet the message must be the one for a failure: ownership decides
        // before the button does.
        Click("cancelPurchase");
        Assert.Equal(Localization.Transition("LocalShop/msg_payment_fail"), ShownMessage());
    }

    [Fact]
    public void An_item_price_is_taken_once_and_a_short_one_takes_nothing()
    {
        // Guarantees enough for one purchase. The second is refused only while the opening balance
        // is below 40 gems, since 60 more less 50 must leave under 50.
        Inventory.Add(new ItemStack(ItemIds.Gem, 60));
        var before = Owned();
        Buy(9903);
        Assert.Equal((before.Coins + 2000, before.Gems - 50), Owned());
        Assert.Equal(["2000 #1"], ShownRewards());

        PopupHUD.Instance.HideAll();
        Buy(9903);
        Assert.Equal((before.Coins + 2000, before.Gems - 50), Owned());
        Assert.NotNull(Shown("MessagePopup"));
        // An item price never passes through the store, so there is no paid entry, and done
        // carries no product id because the pack has none.
        Assert.Equal(["complete with 2000 coins", "done "], heard);
    }

    [Fact]
    public void An_advert_pack_pays_only_for_a_watched_advert()
    {
        var before = Inventory.GetItem(ItemIds.SkillCore).Amount;
        Buy(9904);
        Assert.NotNull(Shown("MessagePopup"));
        Assert.Equal(before, Inventory.GetItem(ItemIds.SkillCore).Amount);

        PopupHUD.Instance.HideAll();
        // Reading Instance brings the ad service up, and the world then runs for a while before
        // the next try. The earlier Buy, made without this, ended in a message and no reward.
        _ = AdsManager.Instance;
        World.Run(3.5f);
        Buy(9904);
        World.Run(5);
        Assert.Equal(before + 3, Inventory.GetItem(ItemIds.SkillCore).Amount);
        Assert.Equal(["3 #22"], ShownRewards());
    }

    [Fact]
    public void An_empty_price_goes_to_the_store_whatever_the_advert_flag_says()
    {
        Buy(9906);
        // The advert route would have put up a MessagePopup, as it does for 9904 when no advert is
        // ready. Its absence shows that the flag was passed over, and nothing is counted as
        // bought.
        Assert.Null(Shown("MessagePopup"));
        Assert.Equal(0, PrefData.IAPPurchasedTotal);
    }

    [Fact]
    public void New_ships_are_shown_before_the_items_and_a_restore_gives_them_again()
    {
        Buy(9905);
        Click("confirmPurchase");
        Assert.Equal(["1 #507", "1 #508"], ShownRewards());

        // The ships and the gems come one after the other, so the first popup has to be hidden
        // before the second can be read.
        PopupHUD.Instance.GetFrame<GetRewardPopup>().Hide();
        Step();
        Assert.Equal(["10 #2"], ShownRewards());

        // The restart loses the unlocked ships, which gives the restore something to bring back.
        Open();
        Assert.False(Unlocked(507));
        ShopHelper.RestorePurchase();
        // Restoring twice must do no harm: both ships still have to be unlocked afterwards.
        ShopHelper.RestorePurchase();
        Assert.True(Unlocked(507) && Unlocked(508));
    }

    private static bool Unlocked(int ship) => ItemDatabase.TryGetItem(ship, out var item) && ((Ship)item).IsUnlocked;

    /// <summary>
    /// Returns plain numbers, so a value taken before a purchase stays as it was and can be
    /// compared as a pair.
    /// </summary>
    private static (int Coins, int Gems) Owned() =>
        (Inventory.GetItem(ItemIds.Coin).Amount, Inventory.GetItem(ItemIds.Gem).Amount);

    private static string? ShownMessage() => PopupHUD.Instance.GetFrame<ConfirmPopup>().messageText?.Value;

    /// <summary>
    /// Takes one Step for the popup to come up and fails if it isn't showing. Each reward becomes
    /// amount and item id, so 400 coins read as 400 #1.
    /// </summary>
    private static string[] ShownRewards()
    {
        Step();
        var popup = PopupHUD.Instance.GetFrame<GetRewardPopup>();
        Assert.True(popup.Showed);
        return [.. popup.Rewards.Select(reward => $"{reward.Amount} #{reward.Item!.Id}")];
    }

    /// <summary>
    /// The coin gain is worked out when the callback runs, not when Buy is called, so it shows what
    /// had been added by then. A null productId leaves the pack's own product in use.
    /// </summary>
    private void Buy(int id, string? productId = null)
    {
        Assert.True(ItemDatabase.TryGetItem(id, out var item));
        ShopHelper.Buy(
            (Pack)item,
            () => heard.Add($"complete with {Inventory.GetItem(ItemIds.Coin).Amount - coinsAtStart} coins"),
            productId
        );
        Step();
    }

    /// <summary>
    /// The order matters: the restart comes first, then a popup layer is loaded if none is present,
    /// and then the store is preloaded and given a Step before a purchase is tried.
    /// </summary>
    private void Open()
    {
        Restart();
        _ = PopupHUD.Optional ?? Assets.Load<PopupHUD>("Layers/PopupHUD").Copy();
        GameIAP.Instance.Preload();
        Step();
    }
}
