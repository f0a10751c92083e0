/*
 * Drives the popup from one chosen level: ShowLevel stores it, builds the difficulty rows and
 * selects one, and OnDifficultSelect then refreshes the cost, ship name, rewards and fight button.
 * The fields levelData and current carry that choice to the fight button, which does nothing
 * unless both are set. OnInitialize has to build the two view tables before ShowLevel can draw
 * anything. While the popup is open, inventory changes recheck whether the cost is held.
 */
using Vantorel.Data.Modes;
using Vantorel.Frontend.Head;
using Vantorel.Match;
using DroneLevel = Vantorel.Match.SideModes.DroneLevelCollection.LevelData;

namespace Vantorel.Hud.Starts;

/// <summary>
/// The start of a drone-mode level: one row for each difficulty, each flown with its own ship. The fight button pays
/// and starts the match itself.
/// </summary>
public class StartDroneLevelPopup : DOTweenFrame, ILevelStartPopup
{
    public Text? missionName;
    public Text? missionDescription;
    public ItemView? droneRequireView;
    public ItemView? costView;
    public ButtonBase? fightButton;
    public ButtonBase? closeButton;
    public ButtonBase? closeTap;
    public required DroneDifficultView difficultViewTemplate;
    public required SceneObject difficultViewLayout;
    public required ItemView rewardViewTemplate;
    public required SceneObject rewardViewLayout;

    private ViewTable<DroneDifficultView, DifficultViewModel>? difficultViews;
    private ViewTable<ItemView, IItemInstance>? rewardViews;
    private Action? onFight;
    private DroneDifficultView? current;
    private DroneLevel? levelData;

    public Text? MissionName => missionName;
    public Text? MissionDescription => missionDescription;
    public ButtonBase? FightButton => fightButton;
    public ItemView? DroneRequireView => droneRequireView;
    public ItemView? CostView => costView;
    public DroneDifficultView? Current => current;

    public override void OnFocus(bool focus)
    {
        if (focus)
            EventDispatcher.Instance.Dispatch(new EventKey.HeadControl(ShowBackButton: true, ShowProfileButton: false));
    }

    public void OnFight(Action? action) => onFight = action;

    public static IEnumerable<DifficultViewModel> GetDifficultViewModels(DroneLevel level) =>
        level.difficultDatas.Select(difficult => new DifficultViewModel(level, difficult));

    public void ShowLevel(DroneLevel? level, DifficultMode difficult)
    {
        // The level is stored even when nothing can be drawn. A null level leaves the earlier rows
        // in place, but selecting and fighting then do nothing.
        levelData = level;
        if (level is null || difficultViews is null)
            return;

        missionName?.Say(Words.Format(level.Name, level.Level));
        difficultViews.SetModels(GetDifficultViewModels(level)).Show();
        // The rows must exist and be wired up before the selection below, which searches them by
        // difficulty.
        foreach (var view in difficultViews.GetViews())
            view.OnSelect(OnDifficultSelect);
        SelectDifficult(difficult);
        droneRequireView?.SetModel(new ItemStack(level.DroneRequire, 1)).Show();
    }

    /// <summary>
    /// Takes the same path as a tap on a row. A difficulty that no row carries leaves the current
    /// selection unchanged.
    /// </summary>
    public void SelectDifficult(DifficultMode difficult)
    {
        if (
            difficultViews?.GetViews().FirstOrDefault(view => view.Model.DifficultData?.Difficult == difficult) is
            { } row
        )
            OnDifficultSelect(row);
    }

    public void OnDifficultSelect(DroneDifficultView view)
    {
        if (levelData is null || view.Model.DifficultData is not { } difficult)
            return;

        costView?.SetModel(levelData.Cost).Show();
        // When the ship or skin is not found, the description keeps its earlier text.
        if (GameResource.ShipData.GetShipById(difficult.ShipRequire)?.GetSkinByIndex(difficult.SkinRequire) is { } skin)
            missionDescription?.SetKey(skin.ShipName);

        current = view;
        foreach (var row in difficultViews!.GetViews())
        {
            if (row == view)
                row.Select();
            else
                row.Deselect();
        }

        // HasWin decides the list: a difficulty already won shows GetRewards, one not yet won
        // shows GetFristRewards.
        rewardViews?.SetModels(difficult.HasWin ? difficult.GetRewards() : difficult.GetFristRewards()).Show();
        CheckCostPlay();
    }

    /// <summary>
    /// Sets the button by what the player holds: a cost of 5 gives false with 4 held and true with
    /// 5.
    /// </summary>
    public void CheckCostPlay()
    {
        if (levelData is not null)
            fightButton?.SetState(StartCost.IsHeld(levelData.Cost));
    }

    // Openers show the level right after the first show, before the popup has started.
    protected override void OnInitialize(HUD hud)
    {
        base.OnInitialize(hud);
        difficultViews = new(difficultViewTemplate, difficultViewLayout);
        rewardViews = new(rewardViewTemplate, rewardViewLayout);
        fightButton?.AddListener(OnFightButtonClicked);
        closeButton?.AddListener(() => OnBack());
        closeTap?.AddListener(() => OnBack());
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        this.RegisterListener<EventKey.InventoryChange>(OnInventoryChanged, untilDisable: true);
    }

    private void OnInventoryChanged(EventKey.InventoryChange change)
    {
        // Only the cost's own item can change the answer, so changes to other items are skipped.
        if (levelData is not null && change.ItemId == levelData.Cost.id)
            CheckCostPlay();
    }

    private void OnFightButtonClicked()
    {
        // The cost is checked again at the press itself, and a press during a scene load is
        // dropped, so that it does not pay a second time.
        if (
            levelData is null
            || current?.Model.DifficultData is not { } difficult
            || !StartCost.IsHeld(levelData.Cost)
            || SceneLoader.Instance.IsLoading
        )
            return;

        // Runs before the payment, so the callback still finds the cost in the inventory.
        onFight?.Invoke();
        if (!levelData.Cost.IsEmpty)
            GameResource.PlayerInventory.Remove(levelData.Cost);

        var season = SeasonGameData.Instance;
        season.Setting(
            new GamePlayData(
                difficult.ShipRequire,
                difficult.SkinRequire,
                levelData.Level,
                SideLevelStart.Waves(levelData.waveDatas)
            )
        );
        // Start loads the match scene, so the level and drone settings both have to be written
        // before SettingData is handed to it.
        season.Setting(new GamePlayDroneData(levelData.DroneRequire));
        SideLevelStart.Start(season.SettingData, ModePlay.Drone, difficult.Difficult);
    }
}
