using Vantorel.Data.Bonuses;
using Vantorel.Data.Modes;
using Vantorel.Frontend.Head;
using Vantorel.UI.Slots;

namespace Vantorel.Hud.Starts;

/// <summary>
/// Shows what a start costs and lets the player take start items and a rental ship along. The fight button spends
/// them and hands over to the opener, which pays the energy and starts the match.
/// </summary>
public class StartEndlessPopup : BasePopup, IStartItemHost, ILevelStartPopup
{
    private const float ScrollStep = 0.1f;
    private const float ScrollSeconds = 0.5f;
    private const float FocusDelay = 0.25f;
    private const float ScrollEdge = 0.05f;
    private static readonly Color Dimmed = new(0.4f, 0.4f, 0.4f, 1);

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
    private ViewTable<SelectableItemView, IItemInstance>? shipViewTable;
    private IItemInstance? currentInfoSelected;
    private Tween? focusTween;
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

    public StartEndlessPopup SetConfirmContent(string? text, bool show = true)
    {
        if (confirmText is null)
            return this;
        confirmText.Object.Active = show;
        if (show)
            confirmText.text = text ?? "";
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

    public void FocusAt(float position)
    {
        focusTween?.Kill();
        if (scrollRect is null)
            return;
        // In real time, as the arrows must also work over a match that stands still.
        focusTween = scrollRect
            .TweenHorizontalPosition(Math.Clamp(position, 0, 1), ScrollSeconds)
            .Eased(Ease.InOutCubic)
            .InRealTime();
    }

    public void FocusAt(SceneObject? target)
    {
        focusTween?.Kill();
        if (target is null || scrollRect is null)
            return;

        var scroll = scrollRect;
        focusTween = Tweens
            .Delay(
                FocusDelay,
                () =>
                    focusTween = scroll
                        .TweenHorizontalPosition(scroll.GetHorizotalNormalizedPositionAt(target), ScrollSeconds)
                        .Eased(Ease.InOutCubic)
                        .InRealTime()
            )
            .BoundTo(scroll);
    }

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

    protected IEnumerable<ToggleItemDisplayer> DisplayersOf(int id) =>
        itemDisplayer.GetShownDisplayers().Where(displayer => displayer.Model?.Id == id);

    protected virtual void OnItemSelected(bool selected, ToggleItemDisplayer displayer)
    {
        if (displayer.Model is not { } model)
            return;
        if (model.Item is ItemConsume consume)
            GameTracking.TrackingButtonPress(consume.NameButton, this);

        if (!selected)
            selectedItems.RemoveAll(item => item.Id == model.Id);
        else if (model.Amount <= 0)
            BuyItem(model);
        else
            selectedItems.Add(model);
    }

    private float CurrentScroll => scrollRect?.HorizontalPosition ?? 0;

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

    private void LoadShips()
    {
        shipViewTable ??= new(shipViewTemplate, shipViewLayout);
        var inventory = GameResource.PlayerInventory;
        shipViewTable.SetModels(
            ItemDatabase.GetAllShipConsume().Select(ship => (IItemInstance)inventory.GetItem(ship.Id))
        );
        shipViewTable.Show();
        foreach (var view in shipViewTable.GetViews())
        {
            view.OnSelected(selected => SetShipSelect(selected.Model));
            view.SelectButton.SetInteractable(view.Model?.Amount > 0);
        }
    }

    private void SetShipSelect(IItemInstance? ship)
    {
        if (ship is null || shipViewTable is null)
            return;

        SelectedShip = ship;
        foreach (var view in shipViewTable.GetViews())
        {
            var isChosen = view.Model?.Id == ship.Id;
            view.SelectGraphic.SetVisible(isChosen);
            view.ItemView.ItemIcon.SetColor(isChosen ? Color.White : Dimmed);
            if (isChosen)
                FocusAt(view.Object);
        }
    }

    private void OnScroll(Vector2 position)
    {
        leftButton?.Object.Active = position.X > ScrollEdge;
        rightButton?.Object.Active = position.X < 1 - ScrollEdge;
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

        var inventory = GameResource.PlayerInventory;
        foreach (var item in selectedItems)
        {
            if (item.Item is not ItemConsume consume)
                continue;
            consume.Use();
            if (inventory.GetItem(item.Id).Amount > 0)
                inventory.Remove(new ItemStack(item.Id, 1));
            Log.Info($"Use {item}");
            if (!season.itemUsedIds.Contains(item.Id))
                season.itemUsedIds.Add(item.Id);
        }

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
