/*
 * Fills the start frame of one campaign level and keeps the difficulty picked there in
 * PrefData.DifficultMode. The level index has to be set before a difficulty is picked, because
 * OnTabChange reads it for the rewards and the boss test. OnShow empties the rewards, so the pick
 * has to come after it as well. The three buttons go through Choose, and
 * OnDifficultButtonClickVirtual picks from code; both run OnTabChange and then move the selection
 * mark. The start items and the fight button come from the base class.
 */
using System.Globalization;
using Vantorel.Match;
using Vantorel.Match.Levels;

namespace Vantorel.Frontend.Story;

/// <summary>
/// The full-screen start of a campaign level: its three difficulties with their star needs, the rewards of the one
/// chosen and the chip drop it adds.
/// </summary>
public class StartStoryPanel : StartEndlessPanel
{
    public SimpleItemCollectionDisplayer? rewardDisplayer;
    public ButtonBase? easyButton;
    public ButtonBase? mediumButton;
    public ButtonBase? hardButton;

    /// <summary>By difficulty, from the easiest.</summary>
    public DifficultButtonInfor[] difficultButtons = [];
    public SceneObject? selectDifficultGraphic;
    public Image? randomChipIcon;
    public Text? randomChipText;
    public bool highlightAfterGetStuckShowed;

    /// <summary>The campaign level shown, from 0.</summary>
    public int currentLevelIndex;

    public Image? RandomChipIcon => randomChipIcon;
    public Text? RandomChipText => randomChipText;

    public override string GetCurrentNameFrame() => "menuCampaignPreview";

    /// <summary>
    /// Null is passed on to the displayer as null, which OnShow uses to drop the last level's
    /// rewards.
    /// </summary>
    public StartStoryPanel SetRewards(IEnumerable<ItemStack>? rewards)
    {
        rewardDisplayer?.ShowAll(rewards?.Cast<IItemInstance>());
        return this;
    }

    /// <summary>
    /// Stores the index only; nothing is redrawn until a difficulty is chosen.
    /// </summary>
    public StartStoryPanel SetLevelIndex(int levelIndex)
    {
        currentLevelIndex = levelIndex;
        return this;
    }

    public StartStoryPanel SetDifficultButtonInfor(LevelData levelData, DifficultMode difficult)
    {
        SetDifficultButtonState(difficult, levelData.IsUnlockedDifficult(difficult), true);
        SetDifficultButtonStar(levelData, difficult);
        return this;
    }

    /// <summary>
    /// Does nothing for a difficulty that has no entry in difficultButtons.
    /// </summary>
    public void SetDifficultButtonState(DifficultMode difficult, bool interacable, bool show) =>
        InforOf(difficult)?.button.Present(interacable, show);

    /// <summary>A won difficulty shows its tick; a locked one how many stars it needs; a newly opened one neither.</summary>
    public void SetDifficultButtonStar(LevelData levelData, DifficultMode difficult)
    {
        if (InforOf(difficult) is not { } infor)
            return;

        var passed = levelData.IsPassedDifficult(difficult);
        // With 12 stars collected and 20 needed, the line reads "12/20"; it is hidden once the
        // difficulty is won or newly opened.
        var showsStars = !passed && !levelData.IsNewUnlockedDifficult(difficult);
        infor.iconStatPassed?.Active = passed;
        infor.iconStat?.Active = showsStars;
        infor.txtStar.Present(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{PrefData.NumberStarCollected}/{levelData.DifficultRequireStat(difficult)}"
            ),
            showsStars
        );
    }

    /// <summary>Chooses a difficulty, from 1, and shows what it pays.</summary>
    public void OnTabChange(int tab)
    {
        PrefData.DifficultMode = (DifficultMode)tab;
        SetRewards(GameResource.LevelCollection.GetRewards(currentLevelIndex, (DifficultMode)tab));

        // Until a boss level's difficulty is won, its rewards list the boss's own chip instead.
        var level = GameResource.GetLevelResource(currentLevelIndex);
        // Hidden only when all three hold: the level exists, it has a boss wave, and this
        // difficulty has data without a win. For tab 2 that is difficultData[1]; a missing level
        // or entry leaves the chip line showing.
        var showsChip = !(
            level is not null
            && level.HasWaveType(WaveType.Boss)
            && level.difficultData.ElementAtOrDefault(tab - 1) is { hasWin: false }
        );
        randomChipIcon?.Object.Active = showsChip;
        // A tab outside the table gives the default value instead of throwing. An entry of 5 is
        // shown as "+ 5% chip drop".
        var chance = GamePlayConfig.probabilityDropChipDifficult.ElementAtOrDefault(tab - 1);
        randomChipText.Present(string.Create(CultureInfo.InvariantCulture, $"+ {chance}% chip drop"), showsChip);
    }

    /// <summary>
    /// Stores the difficulty alone; rewards, chip line and selection mark stay as they were.
    /// </summary>
    public void ForceTabChange(int tab) => PrefData.DifficultMode = (DifficultMode)tab;

    /// <summary>
    /// Button names and enum names are one step apart: easy picks Medium, medium picks Hard and
    /// hard picks Crazy. The tracked names follow the buttons.
    /// </summary>
    public void OnEasyButtonClicked() => Choose(DifficultMode.Medium, easyButton, "btn_easy");

    public void OnMediumButtonClicked() => Choose(DifficultMode.Hard, mediumButton, "btn_normal");

    public void OnHardButtonClicked() => Choose(DifficultMode.Crazy, hardButton, "btn_hard");

    /// <summary>Chooses a difficulty by its index from 0, as its button would, but reports no press.</summary>
    public void OnDifficultButtonClickVirtual(int currentModeUnlocked)
    {
        // Index 0 becomes tab 1, while the mark goes to difficultButtons[0].
        OnTabChange(currentModeUnlocked + 1);
        SetSelectDifficultGraphicState(difficultButtons.ElementAtOrDefault(currentModeUnlocked)?.button?.Object, true);
    }

    /// <summary>
    /// Showing with a null parent turns the mark on where it already is. Otherwise it moves to the
    /// parent's origin and becomes its first child, ahead of the button's own content.
    /// </summary>
    public StartStoryPanel SetSelectDifficultGraphicState(SceneObject? parent, bool show)
    {
        if (!selectDifficultGraphic.Exists())
            return this;

        selectDifficultGraphic!.Active = show;
        if (show && parent is not null)
        {
            selectDifficultGraphic.SetParent(parent, keepWorldPose: false);
            selectDifficultGraphic.LocalPosition = Vector2.Zero;
            selectDifficultGraphic.MoveToFirstSibling();
        }

        return this;
    }

    public override void OnFocus(bool focus)
    {
        if (focus)
            EventDispatcher.Instance.Dispatch(new EventKey.HeadControl(ShowBackButton: true, ShowProfileButton: false));
    }

    protected override void OnCreate()
    {
        // The base method wires the fight button, so this call has to stay.
        base.OnCreate();
        easyButton?.AddListener(OnEasyButtonClicked);
        mediumButton?.AddListener(OnMediumButtonClicked);
        hardButton?.AddListener(OnHardButtonClicked);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        // Starts false on each showing, so a value set during an earlier one does not carry over.
        highlightAfterGetStuckShowed = false;
        SetRewards(null);
    }

    /// <summary>
    /// Difficulties count from 1 and the array from 0. A value outside the array, or an empty
    /// array, gives null, which the callers take as nothing to draw.
    /// </summary>
    private DifficultButtonInfor? InforOf(DifficultMode difficult) =>
        difficultButtons.ElementAtOrDefault((int)difficult - 1);

    private void Choose(DifficultMode difficult, ButtonBase? button, string name)
    {
        OnTabChange((int)difficult);
        SetSelectDifficultGraphicState(button?.Object, true);
        GameTracking.TrackingButtonPress(name, this);
    }

    /// <summary>One difficulty button, with its star line.</summary>
    public sealed class DifficultButtonInfor
    {
        public ButtonBase? button;
        public Text? txtStar;
        public SceneObject? iconStat;
        public SceneObject? iconStatPassed;
    }
}
