/*
 * Draws the player's start items as a row of views and turns taps into choices, purchases or
 * explanations. Show builds the table on its first successful call, refills it from the inventory
 * and wires both tap handlers, so the other methods find no views before it. A tap on an item with
 * none left goes to BuyItem, whose popup confirms into Pay, and Pay either trades the price for
 * one item or leads to the shop. The views themselves hold the choices, and GetItemConsumeSelected
 * reads them from there.
 */
using Vantorel.Frontend.Head;
using Vantorel.Frontend.Home;
using Vantorel.Hud.Starts;
using Vantorel.Shop;
using Vantorel.UI.Slots;

namespace Vantorel.Frontend.StartItems;

/// <summary>
/// The row of start items before a battle: each with the amount owned. A tap takes an owned item along or leaves it,
/// a tap on one that the player lacks offers to buy one, and at most one item's explanation is open.
/// </summary>
public sealed class ItemConsumeSelector : Component
{
    /// <summary>
    /// Given to the offer as its frame name and reported again when the purchase is done or the
    /// shop is reached, so both reports carry the same name.
    /// </summary>
    private const string BuyName = "menuBuy";
    private const string PreviewName = "menuEndlessPreview";
    private static readonly Vector2 InfoAnchor = new(0.2f, 0.5f);

    public ItemConsumeView? consumeViewTemplate;
    public SceneObject? consumeViewLayout;

    public ViewTable<ItemConsumeView, IItemInstance>? ConsumeViewTable { get; private set; }

    /// <param name="deselect">Clears every choice, as each new showing of the panel does.</param>
    /// <param name="infoDeselect">Closes every explanation.</param>
    public void Show(bool deselect, bool infoDeselect)
    {
        // The table is made once and kept. Without a template or a layout it stays null, and a
        // later call tries again.
        if (ConsumeViewTable is null)
        {
            if (consumeViewTemplate is null || consumeViewLayout is null)
                return;
            ConsumeViewTable = new(consumeViewTemplate, consumeViewLayout);
        }

        ConsumeViewTable.SetModels(GetAllItemConsumeInInventory()).Show();
        foreach (var view in ConsumeViewTable.GetViews())
        {
            if (deselect)
                view.Deselect();
            if (infoDeselect)
                view.InfoDeselect();
            view.OnSelected(OnComsumeSelected);
            view.OnInfoSelected(OnComsumeInfoSelected);
            // Minimum and maximum anchor are the same point, so the box hangs from that point of
            // its parent and does not stretch with it; the zero position puts it exactly there.
            if (view.InfoBox.Target is { } box)
            {
                (box.AnchorMin, box.AnchorMax) = (InfoAnchor, InfoAnchor);
                box.SizeDelta = Vector2.Zero;
                box.AnchoredPosition = Vector2.Zero;
            }
        }
    }

    public IEnumerable<IItemInstance> GetAllItemConsumeInInventory() =>
        GameResource.PlayerInventory.GetItems(GameConstant.ItemCosumeIds);

    /// <summary>One of each chosen item, in the row's order.</summary>
    public IEnumerable<ItemStack> GetItemConsumeSelected() =>
        ConsumeViewTable
            ?.GetViews()
            .Where(view => view.IsSelected && view.Model?.Item is Item)
            .Select(view => new ItemStack(((Item)view.Model!.Item!).id, 1))
        ?? [];

    /// <summary>
    /// Null before the table is built, and when no view holds the item.
    /// </summary>
    public ItemConsumeView? GetView(int itemId) =>
        ConsumeViewTable?.GetViews().FirstOrDefault(view => view.Model?.Item is Item item && item.id == itemId);

    /// <summary>
    /// With an amount of 2 the tap toggles the choice; with 0 it offers to buy. A view without a
    /// model does nothing.
    /// </summary>
    public void OnComsumeSelected(ItemConsumeView view)
    {
        if (view.Model is { Amount: > 0 })
            view.Toggle();
        else if (view.Model?.Item is Item item)
            BuyItem(item);
    }

    /// <summary>
    /// The tapped view toggles, so a second tap closes its own explanation, while the other views
    /// are closed on the way.
    /// </summary>
    public void OnComsumeInfoSelected(ItemConsumeView view)
    {
        foreach (var each in ConsumeViewTable?.GetViews() ?? [])
        {
            if (each == view)
                each.InfoToggle();
            else
                each.InfoDeselect();
        }
    }

    /// <summary>Offers one of the item for its price; without enough, leads to the shop tab that sells the price.</summary>
    public void BuyItem(Item item)
    {
        if (HeadHUD.Optional is not null)
            HeadHUD.ShowBar();
        // Read before the popup opens, because afterwards the popup itself could be the frame on
        // top.
        var previous = GameInfor.GetOnTopFrame()?.GetCurrentNameFrame() ?? EngineHelper.strNull;
        var offer = PopupHUD.Instance.Show<BuyConfirmPopup>();
        offer
            .SetCost(item.price)
            .SetRewards(new ItemStack(item.id, 1))
            .SetTitleKey("DailyReward/title_congratulation")
            .SetMessageKey("Generic/msg_unlocked_new_ship")
            .OnPreConfirm(() => GameTracking.TrackingButtonPress("btn_buyCoin", offer))
            .OnConfirm(() => Pay(item))
            .OnClose(() =>
            {
                // In a match the bar shown above is put away again when the offer closes; on the
                // home screen it is left alone.
                if (GameInfor.IsInGamePlay())
                    HeadHUD.Optional?.HideAll();
                Navigation.ReportReturnFrom(PreviewName);
            })
            .SetCurrentNameFrame(BuyName);
        offer.ReportShownFrom(previous);
    }

    /// <summary>
    /// Paired with the removal in OnDisabled. Changes made while the row is disabled are not drawn
    /// until the next Show or the next change it hears of.
    /// </summary>
    protected override void OnEnabled() =>
        EventDispatcher.Instance.AddListener<EventKey.InventoryChange>(OnInventoryChange);

    protected override void OnDisabled() =>
        EventDispatcher.Instance.RemoveListener<EventKey.InventoryChange>(OnInventoryChange);

    /// <summary>
    /// Redraws amounts only when the changed id is one of the start items. Both flags are false so
    /// that a purchase or a reward does not clear what the player has already chosen.
    /// </summary>
    private void OnInventoryChange(EventKey.InventoryChange change)
    {
        if (Array.IndexOf(GameConstant.ItemCosumeIds, change.ItemId) >= 0)
            Show(deselect: false, infoDeselect: false);
    }

    /// <summary>
    /// Runs when the offer is confirmed. The balance is tested before anything is taken, so a
    /// player who is short loses nothing and is sent to the shop.
    /// </summary>
    private void Pay(Item item)
    {
        if (GameInfor.IsInGamePlay())
            HeadHUD.Optional?.HideAll();

        var inventory = GameResource.PlayerInventory;
        if (!inventory.IsEnough(item.price))
        {
            OpenShop(StartItemPurchase.ShopTabFor(item.price.id));
            return;
        }

        inventory.Remove(item.price);
        inventory.Add(new ItemStack(item.id, 1));
        // Selected after the item is added, so that what was just bought is taken along without
        // another tap. If the row has no view for it, the purchase still stands.
        GetView(item.id)?.Select();
        Navigation.ReportReturnFrom(BuyName);
        GameTracking.TrackSpendVirtualCurrency(
            item.id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            item.price
        );
    }

    /// <summary>Leads to the shop on the tab that sells the price: over the match, or as the home screen's tab.</summary>
    private static void OpenShop(int tab)
    {
        // Handed on as the callback of the final tab switch in all three routes below, so the
        // return is not reported if a frame or its tabs are missing on the way.
        void Arrived() => Navigation.ReportReturnFrom(BuyName);

        if (GameInfor.IsInGamePlay())
        {
            if (HeadHUD.Optional is not null)
                HeadHUD.ShowBar();
            PopupHUD
                .Instance.Show<ShopPanel>()
                .SetOnBack(() => HeadHUD.Optional?.Hide<HeadPanel>())
                .Tabs?.ForceSwitchTab(tab, Arrived);
            return;
        }

        PopupHUD.Optional?.HideAll();
        if (HomeHUD.Optional is not { } home)
            return;

        // With the shop already on top, switching its tab is enough, and the home screen is not
        // unwound.
        if (home.GetFrameOnTop() is ShopPanel shop)
        {
            shop.Tabs?.ForceSwitchTab(tab, Arrived);
            return;
        }

        // Two switches, one inside the other: the home panel goes to its shop tab first, and the
        // shop frame is looked up only in that switch's callback, since it may not be active
        // before.
        home.HideTo<HomePanel>()
            ?.Tabs?.ForceSwitchTab(
                HomePanel.ShopTab,
                () => home.GetActiveFrame<ShopPanel>()?.Tabs?.ForceSwitchTab(tab, Arrived)
            );
    }
}
