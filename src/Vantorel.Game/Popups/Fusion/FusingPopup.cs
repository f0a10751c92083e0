/*
 * Runs the fusion screen: it shows the recipe, the chances and the materials held, then takes the
 * payment and grants the drawn outcome. LoadData reads the recipe and the inventory into the
 * current fields, and LoadViews draws them, so the two are called in that order on showing, on an
 * inventory change and after a fusion. Choosing a lucky material changes the chances in place
 * through FusionOdds. The fuse button either draws an outcome and starts the Fuse routine, or asks
 * the player to go and get what is lacking.
 */
using Vantorel.Data.Bonuses;
using Vantorel.Data.Fusions;
using Vantorel.Frontend.Home;
using Vantorel.UI.Slots;

namespace Vantorel.Popups.Fusion;

/// <summary>
/// Fuses the chips of a ship, an item and a fee into one outcome drawn by chance. Lucky materials move chance away
/// from failure. The outcome is drawn before the roulette, which only shows it.
/// </summary>
public class FusingPopup : BasePopup
{
    public required ItemFusingView resultFusingView;
    public ItemFusingView[] itemFusingViews = [];
    public ItemFusingToggleItemDisplayer[] luckyItemViews = [];
    public required ShipFusingSelectableItemDisplayer shipItemView;
    public required ProbabilityFusingView probabilityTemplate;
    public required SceneObject probabilityLayout;
    public required ItemChipView chipTemplate;
    public required SceneObject chipLayout;
    public required ButtonBase fusingButton;
    public ItemView? priceView;
    public required FusionChipData fusionChipData;
    public Sprite? failureIcon;
    /// <summary>
    /// Milliseconds that each roulette picture stays. With the defaults, 5 pictures of 500 ms last
    /// 2.5 seconds, and delayShowReward follows.
    /// </summary>
    public uint deltaTimeMili = 500;
    public int times = 5;
    public float delayShowReward = 0.5f;

    /// <summary>
    /// Kept after the popup hides; OnShow takes the flown ship's recipe only while this is null.
    /// </summary>
    private ComboFusion? currentCombo;
    /// <summary>
    /// FusionOdds edits these entries as lucky materials are chosen, and LoadData replaces the list
    /// with one made from the recipe.
    /// </summary>
    private List<ProbabilityFusionItem> currentProbabilityItems = [];
    /// <summary>
    /// In the order of fusionChipData.chipIdItems, which LoadViews relies on to match chips to
    /// their rows by index.
    /// </summary>
    private ItemStack[]? currentChipItems;
    private ItemStack[]? currentLuckyItems;
    /// <summary>
    /// One stack of amount 1 for each chosen material. It has to agree with the points moved in
    /// currentProbabilityItems, since these stacks are what Fuse takes as payment.
    /// </summary>
    private readonly List<ItemStack> selectedLuckyItems = [];
    private ViewTable<ProbabilityFusingView, ProbabilityFusionItem>? probabilityViews;
    private ViewTable<ItemChipView, IItemInstance>? chipViews;

    private static PlayerInventory Inventory => GameResource.PlayerInventory;

    public IReadOnlyList<ProbabilityFusionItem> CurrentProbabilityItems => currentProbabilityItems;

    public override string GetCurrentNameFrame() => "fusion";

    /// <summary>Opens it for a ship's recipe, as the hangar does. The recipe is given first, since showing draws it.</summary>
    public static FusingPopup Open(ComboFusion combo)
    {
        var popup = PopupHUD.Instance.GetFrame<FusingPopup>().SetComboData(combo);
        PopupHUD.Instance.Show(popup);
        return popup;
    }

    /// <summary>Called before each showing; without it the popup shows the recipe of the ship that is flown.</summary>
    public FusingPopup SetComboData(ComboFusion combo)
    {
        currentCombo = combo;
        currentProbabilityItems = combo.CreateProbalilityFusionItems();
        return this;
    }

    public void ReloadCurrentChipItems()
    {
        // The stacks are made once with an amount of 0 and only their amounts are refreshed later,
        // so their order stays fixed.
        currentChipItems ??= [.. fusionChipData.chipIdItems.Select(chip => new ItemStack(chip.Id, 0))];
        foreach (var chip in currentChipItems)
            chip.Amount = Inventory.GetItem(chip.Id).Amount;
    }

    public void ReloadCurrentLuckyItems()
    {
        // LoadData makes fresh chances just before this call, so the choices that had moved the
        // old ones are forgotten too.
        selectedLuckyItems.Clear();
        currentLuckyItems ??= [.. fusionChipData.extendLuckyItems.Select(lucky => new ItemStack(lucky.item.Id, 0))];
        foreach (var lucky in currentLuckyItems)
            lucky.Amount = Inventory.GetItem(lucky.Id).Amount;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        probabilityViews = new(probabilityTemplate, probabilityLayout);
        chipViews = new(chipTemplate, chipLayout);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        fusingButton.AddListener(OnFusingButtonClicked);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        this.SetTitleKey("Generic/title_fusion");
        this.SetCloseContent(Phrase.Key("Generic/title_ok"));
        this.RegisterListener(EventKey.OnPlayerInventoryChanged, OnInventoryChanged, untilDisable: true);
        // Blanks the result slot, which may still hold the outcome of an earlier showing.
        resultFusingView.Present(null);
        if (currentCombo is null && GameResource.ShipData.OwnShip()?.ComboFusion is { } flown)
            SetComboData(flown);
        LoadData();
        LoadViews();
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        EventDispatcher.Instance.RemoveListener(EventKey.OnPlayerInventoryChanged, OnInventoryChanged);
    }

    private void OnInventoryChanged()
    {
        LoadData();
        LoadViews();
    }

    private void LoadData()
    {
        // Free items are added before the reloads below, so that the amounts read there take them
        // into account.
        foreach (var free in BenefitSystem.GetRewardsBonus(BonusEnum.FreeItemStart, null))
            Inventory.AddInfiniteItem(free.Id);

        if (currentCombo is not null)
            currentProbabilityItems = currentCombo.CreateProbalilityFusionItems();
        ReloadCurrentChipItems();
        ReloadCurrentLuckyItems();
    }

    private void LoadViews()
    {
        if (currentCombo is not { } combo)
            return;

        // Counts the recipe's chips held, or 0 if the recipe's chip is not among the listed kinds.
        // With 2 held and 3 slots, slots 0 and 1 are lit and slot 2 is dark.
        var owned = Array.Find(currentChipItems!, chip => chip.Id == combo.comboItem.Id)?.Amount ?? 0;
        foreach (var (index, slot) in itemFusingViews.Index())
        {
            slot.Present(combo.comboItem);
            slot.SetBlackBlock(index >= owned);
        }

        foreach (var (index, lucky) in luckyItemViews.Index())
        {
            // A slot beyond the last lucky material gets null, and the comparison below is then
            // false, so it is drawn dark and cannot be selected.
            var stack = currentLuckyItems!.ElementAtOrDefault(index);
            var has = stack?.Amount >= 1;
            lucky.SetBlackState(!has).SetSelectButtonState(has);
            lucky.OnSelect(OnSelectLuckyMaterialView);
            lucky.Present(stack);
            // Turns the toggle off to match the emptied selection. Should this raise the callback,
            // it finds no chosen stack to remove and leaves the chances alone.
            lucky.ForceSelect(null).Select(false);
        }

        var need = Inventory.GetItem(combo.needItem.Id);
        shipItemView.SetBlackState(need.Amount <= 0);
        shipItemView.SetSelectButtonState(false).SetLockState(need.Amount > 0);
        shipItemView.Present(need);

        ShowOutcomes();
        chipViews!.SetModels(currentChipItems!).Show();
        foreach (var (index, chip) in chipViews.GetViews().Index())
        {
            // ItemChipView.Show darkens by amount, so this runs after it and darkens by recipe
            // instead: the recipe's chip stays lit even when none is held.
            var isRecipe = currentChipItems![index].Id == combo.comboItem.Id;
            chip.highlight.SetVisible(isRecipe);
            chip.SetBlackBlock(!isRecipe);
        }

        priceView.Present(combo.price);
    }

    private void ShowOutcomes()
    {
        probabilityViews!.SetModels(currentProbabilityItems).Show();
        // The views exist only after the first Show, and they read FailureIcon while drawing, so a
        // second Show is needed for the icon to appear.
        foreach (var view in probabilityViews.GetViews())
            view.FailureIcon = failureIcon;
        probabilityViews.Show();
    }

    private void OnSelectLuckyMaterialView(bool selected, ToggleItemDisplayer view)
    {
        // An empty slot or a material that has run out is switched back off, and the chances stay
        // as they are.
        if (view.Model?.Item is not { } item || view.Model.Amount < 1)
        {
            view.Select(false);
            return;
        }

        var entry = Array.Find(fusionChipData.extendLuckyItems, lucky => lucky.item.Id == item.Id);
        if (entry is null)
            return;

        if (selected)
        {
            selectedLuckyItems.Add(new(item.Id, 1));
            // Five points on chances of 20, 30 and 50 give each of the first two 2 and the
            // remaining 1 to the first, which makes 23, 32 and 45.
            FusionOdds.AddLuckyProbability(currentProbabilityItems, entry.probability);
        }
        else if (selectedLuckyItems.FindIndex(stack => stack.Id == item.Id) is >= 0 and var found)
        {
            selectedLuckyItems.RemoveAt(found);
            // Takes the same points back, so 23, 32 and 45 return to 20, 30 and 50. It runs only
            // for a material found in the selection, so nothing is taken back twice.
            FusionOdds.RemoveLuckyProbability(currentProbabilityItems, entry.probability);
        }

        // Only the chances are redrawn, because LoadViews would switch the toggles off again.
        ShowOutcomes();
    }

    private void OnFusingButtonClicked()
    {
        if (currentCombo is not { } combo)
            return;

        if (combo.IsEnoughForFusing())
        {
            // Drawn from the chances as the lucky materials have left them, and before anything is
            // paid. If no outcome comes back, nothing is taken.
            if (RandomHelper.RandomWithPercent(currentProbabilityItems) is { } result)
                StartRoutine(Fuse(combo, result));
            return;
        }

        // The question keeps the last caller's action before confirming, which belongs to another question.
        var confirm = PopupHUD.Instance.Show<ConfirmPopup>().SetTitleKey("LocalShop/title_failed").OnPreConfirm(null);
        // The fee is checked first, so a player who lacks both the fee and the chips is sent to
        // the shop.
        if (Inventory.GetItem(combo.price.Id).Amount < combo.price.Amount)
        {
            confirm
                .SetMessage(Missing(combo.price.Item?.DisplayName ?? ""))
                .SetConfirmContent(Phrase.Key("Generic/txt_go_shop"))
                .OnConfirm(() => GoHomeTab(1));
            return;
        }

        // The fee is covered here, so the message names the chips if the needed item suffices, and
        // otherwise that item.
        var lacking = combo.IsEnoughForNeedItem() ? "Generic/txt_chip_item" : "Generic/txt_ship_item";
        confirm
            .SetMessage(Missing(lacking))
            .SetConfirmContent(Phrase.Key("Generic/txt_go_chest"))
            .OnConfirm(() => GoHomeTab(4));
    }

    private static Phrase Missing(string key) => Phrase.Key("LocalShop/msg_not_enough", Phrase.Key(key));

    private void GoHomeTab(int tab)
    {
        Hide();
        if (HomeHUD.Optional is not { } home || home.GetActiveFrame<HomePanel>() is not { } panel)
            return;

        home.HideTo(panel);
        panel.Object.GetInChildren<UI.Tabs.FrameTabController>()?.ForceSwitchTab(tab);
    }

    private IEnumerable<Wait> Fuse(ComboFusion combo, ProbabilityFusionItem result)
    {
        // Input stays off across the waits, so that no second fusion starts while this one runs.
        // The last line turns it on again, and a new early exit would have to do the same.
        HUDManager.IgnoreUserInput(true);
        // The loop walks a copy because an inventory change can lead to OnInventoryChanged, whose
        // reload clears selectedLuckyItems.
        var paid = selectedLuckyItems.ToArray();
        selectedLuckyItems.Clear();
        foreach (var lucky in paid)
            Inventory.Remove(lucky);
        Inventory.Remove(combo.comboItem);
        Inventory.Remove(combo.needItem);
        Inventory.Remove(combo.price);

        // Failure is left out of the roulette pictures. If it is the sole outcome, the array is
        // empty and the loop is skipped.
        var shown = currentProbabilityItems.Where(outcome => outcome.item.Id != ItemDatabase.NoneId).ToArray();
        for (var step = 0; step < times && shown.Length > 0; step++)
        {
            resultFusingView.Present(shown[Rng.Range(0, shown.Length)].item);
            yield return Wait.Seconds(deltaTimeMili / 1000f);
        }

        // Null stands for failure and leaves the result slot blank. A win grants one item.
        var won = result.item.Id == ItemDatabase.NoneId ? null : new ItemStack(result.item.Id, 1);
        resultFusingView.Present(won);
        yield return Wait.Seconds(delayShowReward);

        if (won is not null)
        {
            Inventory.Add(won);
            Payout.Show(won);
            resultFusingView.Present(null);
        }
        else
        {
            Messages.Show("Generic/txt_oops", "Generic/txt_lucky_next_time");
        }

        // Restores the recipe's own chances and clears the selection, ready for the next fusion.
        LoadData();
        LoadViews();
        HUDManager.IgnoreUserInput(false);
    }
}
