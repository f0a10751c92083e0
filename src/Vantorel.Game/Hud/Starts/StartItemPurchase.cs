using Vantorel.Frontend.Head;
using Vantorel.Frontend.Home;
using Vantorel.Shop;

namespace Vantorel.Hud.Starts;

/// <summary>
/// Sells one start item that the player lacks, from a start popup: for its price, or, while the player is new to the
/// campaign, once a day for an advert.
/// </summary>
public static class StartItemPurchase
{
    private const string BuyName = "menuBuy";

    /// <param name="host">The start popup that the item goes to.</param>
    /// <param name="closedName">What the screen on top hears of, when the player closes the offer.</param>
    /// <param name="allowAdvert">Whether the item may be had for an advert.</param>
    /// <param name="highlight">Whether a bought item is lit, as the help for a stuck player lit the others.</param>
    public static void Open(
        IStartItemHost host,
        IItemInstance item,
        string closedName,
        bool allowAdvert = true,
        bool highlight = false
    )
    {
        if (item.Item is not Item definition)
            return;

        if (HeadHUD.Optional is not null)
            HeadHUD.ShowBar();
        var previous = GameInfor.GetOnTopFrame()?.GetCurrentNameFrame() ?? EngineHelper.strNull;
        var offer = PopupHUD.Instance.Show<BuyConfirmPopup>();
        var hasAdvert = allowAdvert && GameResource.StartItemCollector.HasFreeAds(definition.Id);
        offer
            .SetCost(definition.price)
            .SetRewards(new ItemStack(definition.Id, 1))
            .SetTitleKey("Generic/btn_shop")
            .SetMessageKey("Generic/txt_do_you_buy_item")
            .OnPreConfirm(() => GameTracking.TrackingButtonPress("btn_buyCoin", offer))
            .OnConfirm(() => Pay(host, definition, highlight))
            .OnClose(() => Navigation.ReportReturnFrom(closedName))
            .SetCurrentNameFrame(BuyName)
            .SetWatchButtonState(hasAdvert, hasAdvert)
            .OnWatchAds(() => GrantForAdvert(host, offer, definition.Id));
        offer.ReportShownFrom(previous);
    }

    private static void Pay(IStartItemHost host, Item definition, bool highlight)
    {
        var price = definition.price;
        if (!StartCost.IsHeld(price))
        {
            OpenShop(price.id);
            return;
        }

        if (highlight)
            host.HighlightItem(definition.Id);
        var inventory = GameResource.PlayerInventory;
        inventory.Remove(price);
        inventory.Add(new ItemStack(definition.Id, 1));
        host.OnItemBought(definition.Id);
        Navigation.ReportReturnFrom(BuyName);
        GameTracking.TrackSpendVirtualCurrency(
            definition.Id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            price
        );
    }

    private static void GrantForAdvert(IStartItemHost host, BuyConfirmPopup offer, int id)
    {
        GameTracking.TrackingButtonPress("btn_watchAds", offer);
        offer.Hide();
        var failed = AdvertOffer.Watch(() =>
        {
            GameResource.StartItemCollector.SetFreeAds(id, false);
            host.GrantForFree(id);
            GameTracking.TrackingVideoRewardButtonEvent("videoreward_freeitem", "Free props");
        });
        if (failed is null)
        {
            Navigation.ReportReturnFrom(BuyName);
            return;
        }

        failed.SetCurrentNameFrame(Messages.FailureName).SetPreviousNameFrame(BuyName);
        host.DeselectItem(id);
    }

    /// <summary>The currency tab of the shop that sells what the price asks for.</summary>
    public static int ShopTabFor(int priceId) =>
        priceId switch
        {
            ItemIds.Coin => 1,
            ItemIds.Gem => 0,
            _ => 2,
        };

    private static void OpenShop(int priceId)
    {
        if (GameInfor.IsInGamePlay())
        {
            HeadHUD.ShowBar();
            var shop = PopupHUD.Instance.Show<ShopPanel>().SetOnBack(() => { });
            shop.Tabs?.ForceSwitchTab(ShopTabFor(priceId), () => Navigation.ReportReturnFrom(BuyName));
            return;
        }

        PopupHUD.Optional?.HideAll();
        if (HomeHUD.Optional is not { } home)
            return;
        void ToCurrencyTab(ShopPanel? shop) =>
            shop?.Tabs?.ForceSwitchTab(ShopTabFor(priceId), () => Navigation.ReportReturnFrom(BuyName));
        if (home.GetFrameOnTop() is ShopPanel open)
        {
            ToCurrencyTab(open);
            return;
        }

        home.HideTo<HomePanel>()
            ?.Tabs?.ForceSwitchTab(HomePanel.ShopTab, () => ToCurrencyTab(home.GetActiveFrame<ShopPanel>()));
    }
}

/// <summary>A start popup whose start items can be bought or granted.</summary>
public interface IStartItemHost
{
    void OnItemBought(int id);

    void GrantForFree(int id);

    void DeselectItem(int id);

    void HighlightItem(int id);
}
