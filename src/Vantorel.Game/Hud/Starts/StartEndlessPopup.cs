using Vantorel.Data.Bonuses;
using Vantorel.Data.Modes;
using Vantorel.Frontend.Head;
using Vantorel.UI.Slots;

namespace Vantorel.Hud.Starts;

/// <summary>
/// Shows what a start costs and lets the player take start items and a rental ship along. The fight button spends
/// them and hands over to the opener, which pays the energy and starts the match.
/// </summary>
public partial class StartEndlessPopup : BasePopup, IStartItemHost, ILevelStartPopup
{
    public ButtonBase? confirmButton;
    public Text? confirmText;
    public required ToggleItemCollectionDisplayer itemDisplayer;
    public required SelectableItemView shipViewTemplate;
    public required SceneObject shipViewLayout;
    public ItemView? energyUseView;
    public ScrollView? scrollRect;
    public ButtonBase? leftButton;
    public ButtonBase? rightButton;
    public Rect? infoGroup;
    public Rect? infoControl;
    public Text? infoContent;

    private readonly List<IItemInstance> selectedItems = new(GameConstant.ItemCosumeIds.Length);
    private readonly List<ItemStack> forceSelectedItems = new(GameConstant.ItemCosumeIds.Length);
    private IItemInstance? currentInfoSelected;
    private Action? confirmAction;
    private Action? preConfirmAction;
    private ItemStack? energyCost;

    public IItemInstance SelectedShip { get; private set; } = new ItemStack(GameConstant.Ship1ConsumeId, 0);

    /// <summary>The player's stacks of the start items, in their usual order.</summary>
    protected ItemStack[] Items { get; private set; } = [];

    protected List<ItemStack> ForceSelectedItems => forceSelectedItems;

    public IEnumerable<IItemInstance> SelectedItems() => selectedItems;

    public override string GetCurrentNameFrame() => "menuEndlessPreview";

    public override void OnFocus(bool focus)
    {
        if (focus)
            EventDispatcher.Instance.Dispatch(new EventKey.HeadControl(ShowBackButton: true, ShowProfileButton: false));
    }

    public StartEndlessPopup SetConfirmContent(Phrase text, bool show = true)
    {
        if (confirmText is null)
            return this;
        confirmText.Object.Active = show;
        if (show)
            confirmText.Say(text);
        return this;
    }

    public StartEndlessPopup OnPreConfirm(Action? action)
    {
        preConfirmAction = action;
        return this;
    }

    public StartEndlessPopup OnConfirm(Action? action)
    {
        confirmAction = action;
        return this;
    }

    public void SetUseEnergyView(ItemStack energy)
    {
        energyCost = energy;
        if (energyUseView is null)
            return;
        energyUseView.Object.Active = true;
        energyUseView.SetModel(energy).Show();
    }

    /// <summary>Opens the purchase of a start item that the player lacks.</summary>
    public virtual void BuyItem(IItemInstance item) => StartItemPurchase.Open(this, item, GetCurrentNameFrame());

    /// <summary>Selects a start item that has just been bought, so that the next fight spends it.</summary>
    public virtual void OnItemBought(int id)
    {
        LoadStartItems();
        selectedItems.Add(GameResource.PlayerInventory.GetItem(id));
        SelectDisplayersOf(id, true);
    }

    /// <summary>Lets the next fight use the item for nothing, as an advert has paid for it.</summary>
    public void GrantForFree(int id)
    {
        forceSelectedItems.Add(new ItemStack(id, 1));
        foreach (var displayer in DisplayersOf(id))
        {
            StartItemDot.Check(displayer.notifiListener, id);
            displayer.SetLockClick(true).SetGraphicSelectState(true);
        }
    }

    public void DeselectItem(int id) => SelectDisplayersOf(id, false);

    public virtual void HighlightItem(int id) { }

    protected override void OnStarted()
    {
        base.OnStarted();
        itemDisplayer.OnSelect(OnItemSelected);
        confirmButton?.AddListener(OnConfirmButtonClicked);
        scrollRect?.onValueChanged.AddListener(OnScroll);
        leftButton?.AddListener(() => FocusAt(CurrentScroll - ScrollStep));
        rightButton?.AddListener(() => FocusAt(CurrentScroll + ScrollStep));
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        SetConfirmContent(null, false);
        confirmAction = null;
        energyCost = null;
        if (GameResource.PlayerInventory is { } inventory)
        {
            foreach (var free in BenefitSystem.GetRewardsBonus(BonusEnum.FreeItemStart, null))
                inventory.AddInfiniteItem(free.id);
        }

        LoadStartItems();
        selectedItems.Clear();

        // A popup shown again while it is still leaving has kept its toggles.
        foreach (var displayer in itemDisplayer.GetShownDisplayers())
            displayer.SetLockClick(false).Select(false);
        ReselectLastStart();
        LoadShips();
        SetShipSelect(SelectedShip);
        CloseInfo();
        leftButton?.Object.Active = false;
        rightButton?.Object.Active = true;
    }

    protected void LoadStartItems()
    {
        Items = [.. GameResource.PlayerInventory.GetItems(GameConstant.ItemCosumeIds)];
        itemDisplayer.ShowAll(Items);
        foreach (var displayer in itemDisplayer.GetShownDisplayers())
        {
            displayer.OnSelect(OnItemSelected);
            if (displayer is ItemConsumeDisplayer consume)
                consume.OnInfoSelected(OnInfoSelected);
        }
    }

    protected IEnumerable<ToggleItemDisplayer> DisplayersOf(int id) => StartItems.DisplayersOf(itemDisplayer, id);

    /// <remarks>Taking or dropping an item puts its info box away, which would otherwise hide the row.</remarks>
    protected virtual void OnItemSelected(bool selected, ToggleItemDisplayer displayer)
    {
        CloseInfo();
        StartItems.Toggle(selectedItems, selected, displayer, this, BuyItem);
    }

    private void ReselectLastStart()
    {
        var inventory = GameResource.PlayerInventory;
        foreach (var id in SeasonGameData.Instance.itemUsedIds)
        {
            var held = inventory.GetItem(id);
            if (held.Amount <= 0)
                continue;
            selectedItems.Add(held);
            SelectDisplayersOf(id, true);
        }

        var ship = inventory.GetItem(SeasonGameData.Instance.usedShipConsume);
        SelectedShip = ship.Amount > 0 ? ship : new ItemStack(GameConstant.Ship1ConsumeId, 0);
    }

    private void SelectDisplayersOf(int id, bool select)
    {
        foreach (var displayer in DisplayersOf(id))
            displayer.Select(select);
    }

    private void OnInfoSelected(ItemConsumeDisplayer displayer) =>
        currentInfoSelected = StartItemInfo.Toggle(
            currentInfoSelected,
            displayer,
            itemDisplayer,
            infoGroup,
            infoControl,
            infoContent
        );

    private void CloseInfo()
    {
        StartItemInfo.Close(infoGroup);
        currentInfoSelected = null;
    }

    /// <remarks>
    /// A start that the opener will refuse for want of energy must not spend anything, however often it is pressed.
    /// </remarks>
    private void OnConfirmButtonClicked()
    {
        if (SceneLoader.Optional?.IsLoading == true)
            return;

        if (energyCost is { } cost && !StartCost.IsHeld(cost))
        {
            preConfirmAction?.Invoke();
            confirmAction?.Invoke();
            return;
        }

        var season = SeasonGameData.Instance;
        season.itemUsedIds.Clear();
        foreach (var free in forceSelectedItems)
        {
            if (free.Item is not ItemConsume consume)
                continue;
            consume.Use();
            Log.Info($"Force Use {free}");
        }

        // An advert pays for one start; a replay from this same popup must not take it along unseen.
        forceSelectedItems.Clear();

        StartItems.Spend(selectedItems, season.itemUsedIds);

        var inventory = GameResource.PlayerInventory;
        if (SelectedShip.Item is ItemShipConsume rental)
        {
            if (inventory.GetItem(rental.Id).Amount > 0)
                inventory.Remove(new ItemStack(rental.Id, 1));
            rental.Use();
            Log.Info($"Use {SelectedShip}");
            season.usedShipConsume = rental.Id;
        }

        preConfirmAction?.Invoke();
        confirmAction?.Invoke();
    }
}
