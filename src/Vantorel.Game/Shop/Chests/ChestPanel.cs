/*
 * Draws a row for each shop chest and carries out what the row's buttons ask for. LoadData gives
 * the rows their handlers and contents; opening, buying and watching an advert change the
 * inventory or the saved advert count, then call it again to redraw. Between OnShow and OnHide the
 * panel also redraws whenever the inventory-changed event is raised.
 */
using System.Globalization;
using Vantorel.Frontend.Home;
using Vantorel.Popups.Tooltips;

namespace Vantorel.Shop.Chests;

/// <summary>The chests tab: every chest of the shop, to open, buy, or wait less for with an advert.</summary>
public class ChestPanel : DOTweenFrame
{
    public required SimpleChestCollectionDisplayer displayer;
    public string nameFrame = "chest";

    public override string GetCurrentNameFrame() => nameFrame;

    public void LoadData()
    {
        IItemInstance[] owned =
        [
            .. ItemDatabase
                .GetAllChest(ChestTypes.Shop)
                .Select(chest => GameResource.PlayerInventory.GetItem(chest.Id)),
        ];
        // Handlers are replaced, not added, so repeated loads do not make one press act twice.
        displayer.OnOpen(OnOpen).OnBuy(OnBuy).OnWatchAds(OnWatchAds).OnInfo(OnInfo);
        displayer.ShowAll(owned);
    }

    /// <summary>
    /// The row has already saved the chest's next wait when this runs. The number held is not
    /// checked here: the row enables its open button only when at least one is held.
    /// </summary>
    public void OnOpen(SimpleChestDisplayer row)
    {
        if (row.Chest is not { } chest)
            return;

        GameResource.PlayerInventory.Remove(new ItemStack(chest.Id, 1));
        // Fixed in an array so that the popup shows the same roll that was added to the inventory.
        ItemStack[] rolled = [.. chest.Open()];
        foreach (var stack in rolled)
            GameResource.PlayerInventory.Add(stack);
        LoadData();

        var previous = GameTracking.TrackingButtonPress("btn_open" + chest.NameButton, this);
        var popup = Payout
            .Congratulate<GetRewardPopup>()
            .SetRewardsWithEffect([.. chest.GetAllItem(ignoreHideGroup: false)], rolled)
            .SetCurrentNameFrame(chest.NameChestPanel);
        popup.ReportShownFrom(previous);
    }

    public void OnBuy(SimpleChestDisplayer row)
    {
        if (row.Chest is not { } chest)
            return;

        var inventory = GameResource.PlayerInventory;
        // Checked at the press as well as in the row's button state, since the price is taken just
        // below.
        if (!inventory.IsEnough(chest.price))
            return;

        inventory.Remove(chest.price);
        inventory.Add(new ItemStack(chest.Id, 1));
        row.PlayAnimation(1);
        LoadData();
        GameTracking.TrackSpendVirtualCurrency(chest.Id.ToString(CultureInfo.InvariantCulture), chest.price);
        GameTracking.TrackingButtonPress("btn_buyGem", this);
    }

    public void OnWatchAds(SimpleChestDisplayer? row)
    {
        if (row?.Chest is not { } chest)
            return;

        AdvertOffer.Watch(() =>
        {
            var saved = PrefSaver.instance;
            // The count must be saved before the redraw, which is where the row spends it. With 3
            // adverts required and 2 watched, this saves 3; if the chest is waiting and its free
            // skips are used up, the redraw lifts the wait and sets the count back to 0.
            saved.SetChestAdsWatched(chest.Id, saved.GetChestAdsWatched(chest.Id) + 1);
            LoadData();
            GameTracking.TrackingVideoRewardButtonEvent("videoreward_chest", "Chest");
        });
    }

    public void OnInfo(SimpleChestDisplayer row)
    {
        PopupHUD.Instance.Show<ChestTooltipPopup>().SetChest(row.Model, true);
        Logs.Log("This tracking hasn’t been used");
    }

    public override void OnFocus(bool focus)
    {
        if (focus)
            EventDispatcher.Instance.Dispatch(new EventKey.HeadControl(ShowBackButton: false, ShowProfileButton: true));
    }

    public override Frame OnBack()
    {
        var location = GameTracking.TrackingButtonPress(BackButtonName, this);
        var home = HomeHUD.Optional?.GetActiveFrame<HomePanel>();
        home?.SetPreviousNameFrame(location);
        // The top frame is looked up inside the callback, not before the switch is asked for.
        // Without a home screen, only the button press is tracked.
        home?.Tabs?.ForceSwitchTab(HomePanel.PlayTab, () => GameTracking.TrackingMenuShow(GameInfor.GetOnTopFrame()));
        return this;
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        EventDispatcher.Instance.AddListener(EventKey.OnPlayerInventoryChanged, LoadData);
        LoadData();
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        // Undoes the subscription made in OnShow; without it a hidden panel would go on redrawing,
        // and drawing a row can spend free or advert skips.
        EventDispatcher.Instance.RemoveListener(EventKey.OnPlayerInventoryChanged, LoadData);
    }
}
