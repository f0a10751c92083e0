/*
 * Adds a level index and a difficulty choice to the base popup. SetLevelIndex has to come before
 * OnTabChange, which looks up rewards and chip chance by that index and keeps the chosen
 * difficulty in PrefData.DifficultMode. A press on a difficulty button and
 * OnDifficultButtonClickVirtual both go through OnTabChange and then move the selection graphic.
 * Tabs equal the numbers of DifficultMode and count from 1, while the arrays here count from 0. A
 * separate flag, set once the stuck tip has opened, decides whether bought items are lit.
 */
using System.Globalization;
using Vantorel.Match;
using Vantorel.Match.Levels;

namespace Vantorel.Hud.Starts;

/// <summary>The start of a campaign level: the level start popup with a choice of three difficulties and their rewards.</summary>
public class StartStoryPopup : StartEndlessPopup
{
    /// <summary>
    /// The order has to match the numbers of DifficultMode: OnStarted pairs entries with
    /// difficultButtons by position, while SetDifficultButtonInfor finds a button by the number
    /// less 1. The names are those reported to tracking and differ from the modes, so Medium is
    /// reported as btn_easy.
    /// </summary>
    private static readonly (DifficultMode Difficult, string Button)[] difficulties =
    [
        (DifficultMode.Medium, "btn_easy"),
        (DifficultMode.Hard, "btn_normal"),
        (DifficultMode.Crazy, "btn_hard"),
    ];

    public SimpleItemCollectionDisplayer? rewardDisplayer;
    public DifficultButtonInfor[] difficultButtons = [];
    public SceneObject? selectDifficultGraphic;
    public Image? randomChipIcon;
    public Text? randomChipText;

    /// <summary>
    /// Cleared at each show and set by OnGetStuckShowed; BuyItem and HighlightItem read it.
    /// </summary>
    private bool highlightAfterGetStuckShowed;
    private int currentLevelIndex;

    public Image? RandomChipIcon => randomChipIcon;
    public Text? RandomChipText => randomChipText;
    public int CurrentLevelIndex => currentLevelIndex;

    public override string GetCurrentNameFrame() => "menuCampaignPreview";

    public StartStoryPopup SetLevelIndex(int levelIndex)
    {
        currentLevelIndex = levelIndex;
        return this;
    }

    public StartStoryPopup SetDifficultButtonInfor(LevelData level, DifficultMode difficult)
    {
        // The first mode, 1, takes entry 0. A number outside the array finds nothing, and the call
        // then changes nothing.
        if (difficultButtons.ElementAtOrDefault((int)difficult - 1) is not { } infor)
            return this;

        infor.button?.Object.Active = true;
        infor.button?.SetState(level.IsUnlockedDifficult(difficult));

        var passed = level.IsPassedDifficult(difficult);
        // A passed difficulty shows only its passed mark, and one newly unlocked but not passed
        // shows neither mark nor stars. The star line is left for the others, where 12 stars
        // collected of 30 required read 12/30.
        var showsStars = !passed && !level.IsNewUnlockedDifficult(difficult);
        infor.iconStatPassed?.Active = passed;
        infor.iconStat?.Active = showsStars;
        infor.txtStar?.Object.Active = showsStars;
        infor
            .txtStar
            ?.text = string.Create(
                CultureInfo.InvariantCulture,
                $"{PrefData.NumberStarCollected}/{level.DifficultRequireStat(difficult)}"
            );
        return this;
    }

    /// <summary>Chooses a difficulty by its index from 0, as its button would, but reports no press.</summary>
    public void OnDifficultButtonClickVirtual(int index)
    {
        // An index out of range is moved to the nearest end: -1 becomes 0 and 5 becomes 2, so the
        // tab passed on is from 1 to 3.
        var index0 = Math.Clamp(index, 0, difficulties.Length - 1);
        OnTabChange(index0 + 1);
        SetSelectDifficultGraphicState(difficultButtons.ElementAtOrDefault(index0)?.button?.Object, true);
    }

    public void OnTabChange(int tab)
    {
        var difficult = (DifficultMode)tab;
        PrefData.DifficultMode = difficult;
        SetRewards(GameResource.LevelCollection.GetRewards(currentLevelIndex, difficult));

        var level = GameResource.GetLevelResource(currentLevelIndex);
        // The chip is hidden only for a level with a boss wave whose chosen difficulty has not
        // been won yet. The null test has to stay first, as the other two read the level.
        var showsChip = level is null || !level.HasWaveType(WaveType.Boss) || level.GetDifficult(difficult).hasWin;
        randomChipIcon?.Object.Active = showsChip;
        randomChipText?.Object.Active = showsChip;
        if (!showsChip)
            return;

        var chances = GamePlayConfig.probabilityDropChipDifficult;
        // Tab 2 reads the second chance; a tab without an entry gets the default value instead of
        // failing.
        randomChipText?.SetKey("Generic/msg_drop", chances.ElementAtOrDefault(tab - 1));
    }

    /// <summary>
    /// Changes the stored difficulty alone: rewards, chip and selection graphic stay as they were,
    /// unlike with OnTabChange.
    /// </summary>
    public void ForceTabChange(int tab) => PrefData.DifficultMode = (DifficultMode)tab;

    public StartStoryPopup SetRewards(IEnumerable<ItemStack>? rewards)
    {
        rewardDisplayer?.ShowAll(rewards?.Cast<IItemInstance>());
        return this;
    }

    public StartStoryPopup SetSelectDifficultGraphicState(SceneObject? parent, bool show)
    {
        if (selectDifficultGraphic is null)
            return this;

        selectDifficultGraphic.Active = show;
        // With no parent the graphic is still switched on, but stays where it was. Otherwise it is
        // centred on the parent and placed before its other children.
        if (show && parent is not null)
        {
            selectDifficultGraphic.SetParent(parent, keepWorldPose: false);
            selectDifficultGraphic.LocalPosition = Vector2.Zero;
            selectDifficultGraphic.MoveToFirstSibling();
        }

        return this;
    }

    public override void BuyItem(IItemInstance item) =>
        StartItemPurchase.Open(this, item, "menuBuy", highlight: highlightAfterGetStuckShowed);

    /// <summary>Whether the player holds any start item to try.</summary>
    public bool HasItemForUse() => Items.Any(item => item.Amount > 0);

    protected override void OnStarted()
    {
        base.OnStarted();
        // Stops at the shorter of the two arrays, so a popup with fewer buttons still works.
        for (var index = 0; index < difficultButtons.Length && index < difficulties.Length; index++)
        {
            // These locals are new in each round, so each listener keeps its own button and
            // difficulty; the loop's index is shared by all rounds and would have moved on by the
            // time of a press.
            var (difficult, button) = difficulties[index];
            var infor = difficultButtons[index];
            infor.button?.AddListener(() =>
            {
                GameTracking.TrackingButtonPress(button, this);
                OnTabChange((int)difficult);
                SetSelectDifficultGraphicState(infor.button.Object, true);
            });
        }
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        // Cleared before the offer below, so that a tip opened by it can set the flag without
        // having it wiped.
        highlightAfterGetStuckShowed = false;
        // The rewards stay unset until OnTabChange supplies those of a difficulty.
        SetRewards(null);
        GetStuckHelp.Offer(this);
    }

    /// <summary>The tip for a stuck player has opened: from now on a bought start item is lit as those held are.</summary>
    internal void OnGetStuckShowed() => highlightAfterGetStuckShowed = true;

    /// <summary>Lights the start items that the player holds, after the tip that suggests them.</summary>
    internal void HighlightHeldItems()
    {
        foreach (var displayer in itemDisplayer.GetShownDisplayers())
            displayer.SetHighlight(displayer.Model?.Amount > 0);
    }

    public override void HighlightItem(int id)
    {
        if (!highlightAfterGetStuckShowed)
            return;
        foreach (var displayer in DisplayersOf(id))
            displayer.SetHighlight(true);
    }

    /// <summary>One difficulty button of the campaign start popup, with its star line.</summary>
    public sealed class DifficultButtonInfor
    {
        public ButtonBase? button;
        public Text? txtStar;
        public SceneObject? iconStat;
        public SceneObject? iconStatPassed;
    }
}
