/*
 * Holds one level, one of its difficulties and the start items chosen for it, and turns them into
 * a match when the fight button is pressed. ShowLevel stores the level and goes on through OnNext
 * to ShowDifficult, which fills in ship and rewards and ends in CheckCost, where the button's
 * state is set. Item toggles pass through StartItems.Toggle, which edits selectedItems. The fight
 * handler tests the cost again, pays it, spends the chosen items and hands the level to
 * SideLevelStart. OnShow resets the items, while level and difficulty come from ShowLevel.
 */
using Vantorel.Data.Modes;
using Vantorel.Frontend.Head;
using Vantorel.Match;
using Vantorel.UI.Slots;
using ShipDifficult = Vantorel.Match.SideModes.ShipLevelCollection.DifficultData;
using ShipLevel = Vantorel.Match.SideModes.ShipLevelCollection.LevelData;

namespace Vantorel.Hud.Starts;

/// <summary>
/// The start of a ship-mode level, which is flown with one ship in a given skin. The arrows step through its
/// difficulties, and the fight button pays and starts the match itself.
/// </summary>
public class StartShipLevelPopup : DOTweenFrame, IStartItemHost, ILevelStartPopup
{
    private const float LockedAlpha = 0.5f;

    public Text? title;
    public required ToggleItemCollectionDisplayer itemDisplayer;
    public Rect? infoGroup;
    public Rect? infoControl;
    public Text? infoContent;
    public ItemView? shipRequire;
    public ItemView? costView;
    public ButtonBase? leftButton;
    public ButtonBase? rightButton;
    public ButtonBase? fightButton;
    public ButtonBase? closeButton;
    public ButtonBase? closeTap;
    public required ItemView rewardViewTemplate;
    public required SceneObject rewardViewLayout;

    private readonly List<IItemInstance> selectedItems = new(GameConstant.ItemCosumeIds.Length);
    private ViewTable<ItemView, IItemInstance>? rewardViews;
    private IItemInstance? currentInfoSelected;
    private Action? onFight;
    private ShipDifficult? difficultData;
    private ShipLevel? levelData;

    public Text? Title => title;
    public ToggleItemCollectionDisplayer ItemDisplayer => itemDisplayer;
    public ItemView? ShipRequire => shipRequire;
    public ItemView? CostView => costView;
    public ButtonBase? LeftButton => leftButton;
    public ButtonBase? RightButton => rightButton;
    public ButtonBase? FightButton => fightButton;
    public ShipDifficult? Difficult => difficultData;

    public override void OnFocus(bool focus)
    {
        if (focus)
            EventDispatcher.Instance.Dispatch(new EventKey.HeadControl(ShowBackButton: true, ShowProfileButton: false));
    }

    /// <summary>
    /// Keeps a single action, so a later call replaces the earlier one. It runs once a press on the
    /// fight button has passed its checks, before anything is paid.
    /// </summary>
    public void OnFight(Action? action) => onFight = action;

    /// <summary>
    /// The level is stored before OnNext, because both OnNext and ShowDifficult read it from the
    /// field. While no difficulty has been shown yet, OnNext lands on the first. A null level is
    /// stored too, which makes the arrows, CheckCost and the fight button do nothing.
    /// </summary>
    public void ShowLevel(ShipLevel? level)
    {
        levelData = level;
        if (level is null)
            return;

        title?.Say(Words.Format(level.Name, level.Level));
        costView?.SetModel(level.Cost).Show();
        OnNext();
    }

    /// <summary>Shows the difficulty after the one on show, or the first.</summary>
    public void OnNext()
    {
        if (levelData is not { } level)
            return;
        ShowDifficult(Following(level.difficultDatas, difficultData));
    }

    /// <summary>Shows the difficulty before the one on show, or the last.</summary>
    public void OnPrevious()
    {
        if (levelData is not { } level)
            return;
        // Stepping back is the same forward search over the list from GetInvertDifficults, so
        // wrapping round needs no code of its own. It relies on that list holding entries equal to
        // those in difficultDatas, as Following looks the shown one up.
        ShowDifficult(Following([.. level.GetInvertDifficults()], difficultData));
    }

    public void OnItemBought(int id)
    {
        // The row is loaded again first, so that the toggle to light is looked up among the
        // displayers shown after the purchase.
        LoadStartItems();
        selectedItems.Add(GameResource.PlayerInventory.GetItem(id));
        foreach (var displayer in DisplayersOf(id))
            displayer.Select(true);
    }

    // The ship popup offers no start item for an advert, and lights none.
    public void GrantForFree(int id) { }

    public void DeselectItem(int id)
    {
        foreach (var displayer in DisplayersOf(id))
            displayer.Select(false);
    }

    public void HighlightItem(int id) { }

    // Openers show the level right after the first show, before the popup has started.
    protected override void OnInitialize(HUD hud)
    {
        base.OnInitialize(hud);
        // ShowDifficult skips the rewards while this is null, so the table has to exist before a
        // level is shown.
        rewardViews = new(rewardViewTemplate, rewardViewLayout);
        leftButton?.AddListener(OnPrevious);
        rightButton?.AddListener(OnNext);
        fightButton?.AddListener(OnFightButtonClicked);
        closeButton?.AddListener(() => OnBack());
        closeTap?.AddListener(() => OnBack());
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        // Choices from an earlier showing are dropped, as the next fight would otherwise spend
        // them.
        selectedItems.Clear();
        LoadStartItems();
        CloseInfo();
        // The registration ends when the popup is disabled, so it is made anew at each show.
        this.RegisterListener<EventKey.InventoryChange>(OnInventoryChanged, untilDisable: true);
    }

    /// <summary>The entry after the given one, or the first when it is the last or not in the list.</summary>
    private static ShipDifficult? Following(ShipDifficult[] all, ShipDifficult? shown)
    {
        // With A, B and C, shown B has index 1 and gives C; shown C fails 3 < 3 and wraps to A;
        // null gives -1 and so A. An empty list gives null.
        var index = shown is null ? -1 : Array.IndexOf(all, shown);
        return index >= 0 && index + 1 < all.Length ? all[index + 1] : all.FirstOrDefault();
    }

    private IEnumerable<ToggleItemDisplayer> DisplayersOf(int id) => StartItems.DisplayersOf(itemDisplayer, id);

    private void LoadStartItems()
    {
        itemDisplayer
            .OnSelect(OnItemSelected)
            .ShowAll(GameResource.PlayerInventory.GetItems(GameConstant.ItemCosumeIds));
        // Runs after ShowAll, because the displayers to hook are the ones it has just shown.
        foreach (var displayer in itemDisplayer.GetShownDisplayers())
        {
            if (displayer is ItemConsumeDisplayer consume)
                consume.OnInfoSelected(OnInfoSelected);
        }
    }

    /// <summary>
    /// The returned item is handed back at the next press, and CloseInfo sets it to null whenever
    /// the panel is closed from here.
    /// </summary>
    private void OnInfoSelected(ItemConsumeDisplayer displayer) =>
        currentInfoSelected = StartItemInfo.Toggle(
            currentInfoSelected,
            displayer,
            itemDisplayer,
            infoGroup,
            infoControl,
            infoContent
        );

    /// <summary>
    /// An item that the player has none of does not enter selectedItems here: Toggle calls the buy
    /// action instead, and OnItemBought adds the item once it is held. Adverts are refused in the
    /// offer, in line with the empty GrantForFree.
    /// </summary>
    private void OnItemSelected(bool selected, ToggleItemDisplayer displayer)
    {
        CloseInfo();
        StartItems.Toggle(
            selectedItems,
            selected,
            displayer,
            this,
            item => StartItemPurchase.Open(this, item, GetCurrentNameFrame(), allowAdvert: false)
        );
    }

    private void CloseInfo()
    {
        StartItemInfo.Close(infoGroup);
        currentInfoSelected = null;
    }

    private void ShowDifficult(ShipDifficult? difficult)
    {
        // Stored even when null, so that the fight handler turns a press away when there is no
        // difficulty.
        difficultData = difficult;
        if (difficult is null || levelData is null)
            return;

        // The amount of the stack carries the skin, counted from 1: a SkinRequire of 0 is shown as
        // 1.
        shipRequire?.SetModel(new ItemStack(levelData.ShipRequire, difficult.SkinRequire + 1)).Show();
        rewardViews?.SetModels(difficult.HasWin ? difficult.GetRewards() : difficult.GetFristRewards()).Show();
        CheckCost();
    }

    /// <summary>
    /// The button needs both the cost and the skin, while the icon's fade follows the skin alone. A
    /// full icon beside a button that is off therefore means that the cost is lacking.
    /// </summary>
    private void CheckCost()
    {
        if (levelData is null)
            return;

        var skinFree =
            difficultData is null || SideLevelStart.IsSkinFree(levelData.ShipRequire, difficultData.SkinRequire);
        fightButton?.SetState(StartCost.IsHeld(levelData.Cost) && skinFree);
        shipRequire?.ItemIcon.SetAlpha(skinFree ? 1 : LockedAlpha);
    }

    private void OnInventoryChanged(EventKey.InventoryChange change)
    {
        // The listener is registered in OnShow, before a level need be there, hence the null test.
        // Changes to items other than the cost are ignored.
        if (levelData is not null && change.ItemId == levelData.Cost.id)
            CheckCost();
    }

    private void OnFightButtonClicked()
    {
        // The cost is tested again at the press itself, since it is removed below. The loading
        // test stops a further press from paying a second time while a scene loads.
        if (
            levelData is null
            || difficultData is null
            || !StartCost.IsHeld(levelData.Cost)
            || SceneLoader.Instance.IsLoading
        )
            return;

        onFight?.Invoke();
        var inventory = GameResource.PlayerInventory;
        if (!levelData.Cost.IsEmpty)
            inventory.Remove(levelData.Cost);

        var used = SeasonGameData.Instance.itemUsedIds;
        // Cleared before Spend, which only adds ids, so that the list ends up with the items of
        // this start alone.
        used.Clear();
        StartItems.Spend(selectedItems, used);

        // Of the difficulty on show, only its SkinRequire is handed on; the match itself is
        // started as Medium whichever was picked.
        SideLevelStart.Start(
            new GamePlayData(
                levelData.ShipRequire,
                difficultData.SkinRequire,
                levelData.Level,
                SideLevelStart.Waves(levelData.waveDatas)
            ),
            ModePlay.Ship,
            DifficultMode.Medium
        );
    }
}
