/*
 * Pages through the bosses, hands out first-win gifts and starts fights. Each showing runs
 * LoadLevel, which copies the boss list and selects the highest unlocked boss; SelectBoss then
 * sets CurrentIndex, has LoadBoss redraw the page and sets the arrows. Claiming and starting both
 * act on CurrentIndex, so it must match the page on screen. A change in energy redraws the same
 * page, because the difficulty buttons depend on what the player can pay.
 */
using System.Globalization;
using Vantorel.Data.Modes;
using Vantorel.Frontend.BattlePasses;
using Vantorel.Frontend.Head;
using Vantorel.Frontend.Modes;
using Vantorel.Hud;
using Vantorel.Hud.Starts;
using Vantorel.Match;

namespace Vantorel.Frontend.BossBattle;

/// <summary>
/// The bosses of the boss battle, paged one at a time: the boss itself (black while it is locked), its first-win gift,
/// and a button for each difficulty that spends its energy and flies the fight at once.
/// </summary>
public sealed class BossPanel : ModeTabScreen
{
    /// <summary>The rigs' looping clip of a boss at rest.</summary>
    public const string IdleClip = "idle";

    public ItemCollectionDisplayer? rewardDisplayer;
    public Text? txtNameBoss;
    public Text? txtLevelBoss;

    /// <summary>Says what opens a boss that is still locked.</summary>
    public Text? lockedNote;
    public ButtonBase? previousButton;
    public ButtonBase? nextButton;
    public ButtonBase? claimButton;
    public ButtonBase? easyButton;
    public ButtonBase? mediumButton;
    public ButtonBase? hardButton;
    /// <summary>
    /// Entry i belongs to the boss's mode i and to drop chance i, so the order must be the same in
    /// all three.
    /// </summary>
    public DifficultButtonInfor[] difficultButtons = [];
    public Rig[] skeletonGraphics = [];
    public ButtonBase? btnBattlePassBoss;
    public UNotiGraphic notiGraphic = new();
    public string nameFrame = "menuBoss";

    /// <summary>
    /// Filled together with Capacity in LoadLevel. LoadBoss checks its index against Capacity,
    /// which therefore must not exceed this array's length.
    /// </summary>
    private LevelBossBattleData[] bossData = [];

    public int CurrentIndex { get; private set; }
    public int Capacity { get; private set; }

    public override string GetCurrentNameFrame() => nameFrame;

    /// <summary>
    /// Returns to the highest unlocked boss, whichever page was open before.
    /// </summary>
    public void LoadLevel()
    {
        var bosses = GameResource.BossBattleData;
        Capacity = bosses.GetBossLevelCount();
        bossData = [.. bosses.bossBattleLevels];
        SelectBoss(bosses.HighestUnlockedBossIndex());
    }

    public void SelectBoss(int index)
    {
        // The upper bound is Capacity itself, so an empty list clamps to 0 instead of throwing,
        // and LoadBoss then draws the empty page. With 5 bosses an index of 7 becomes 5, which is
        // also drawn as empty.
        CurrentIndex = Math.Clamp(index, 0, Capacity);
        LoadBoss(CurrentIndex);
        // Set after LoadBoss, whose empty branch hides both arrows. With 5 bosses, index 0 shows
        // only the next arrow and index 4 only the previous one.
        SetPreviousButtonState(CurrentIndex > 0, CurrentIndex > 0);
        SetNextButtonState(CurrentIndex < Capacity - 1, CurrentIndex < Capacity - 1);
    }

    public void LoadBoss(int bossIndex)
    {
        if (bossIndex < 0 || bossIndex >= Capacity)
        {
            // Without a boss there is nothing to claim or fight either.
            SetRewards(null, show: false).SetPreviousButtonState(false, false).SetNextButtonState(false, false);
            SetClaimButtonState(false, false)
                .SetEasyButtonState(false, false)
                .SetMediumButtonState(false, false)
                .SetHardButtonState(false, false);
            foreach (var view in skeletonGraphics)
                view.Enabled = false;
            lockedNote.Present(null, false);
            return;
        }

        var boss = bossData[bossIndex];
        // The claim button stays visible and is merely disabled while there is no gift to take.
        SetRewards([boss.giftFirstWin], show: true).SetClaimButtonState(boss.CanGetGift(), show: true);
        SetEasyButtonState(CanStart(boss, 0), show: true)
            .SetMediumButtonState(CanStart(boss, 1), show: true)
            .SetHardButtonState(CanStart(boss, 2), show: true)
            .SetDifficultButtonInfor(boss);
        ShowPreview(boss);
        ShowLock(bossIndex);
        txtNameBoss.PresentKey(boss.NameBoss);
        txtLevelBoss.Present((bossIndex + 1).ToString(CultureInfo.InvariantCulture));
        notiGraphic.SetState(boss.CanGetGift());
    }

    public void OnInventoryChange(EventKey.InventoryChange change)
    {
        // Other items do not affect the page. Before the first LoadLevel Capacity is 0, so the
        // redraw ends in the empty branch.
        if (change.ItemId == ItemIds.Energy)
            LoadBoss(CurrentIndex);
    }

    public void OnPreviousButtonClicked()
    {
        GameTracking.TrackingButtonPress("btn_previous", this);
        SelectBoss(CurrentIndex - 1);
    }

    public void OnNextButtonClicked()
    {
        GameTracking.TrackingButtonPress("btn_next", this);
        SelectBoss(CurrentIndex + 1);
    }

    /// <summary>
    /// The enum names run one step ahead of the buttons: easy passes Medium, normal passes Hard and
    /// hard passes Crazy. StartBoss subtracts 1 to get the mode's index, so Medium must have the
    /// value 1 to reach mode 0, the one CanStart checks for the easy button.
    /// </summary>
    public void OnEasyButtonClicked() => Press("btn_easy", DifficultMode.Medium);

    public void OnMediumButtonClicked() => Press("btn_normal", DifficultMode.Hard);

    public void OnHardButtonClicked() => Press("btn_hard", DifficultMode.Crazy);

    /// <summary>
    /// Spends the difficulty's energy and flies the fight, or offers energy for a player who has too little.
    /// </summary>
    public void StartBoss(DifficultMode difficultMode)
    {
        var mode = GameResource.BossBattleData.GetModeBossBattle(CurrentIndex, (int)difficultMode - 1);
        // Paying comes first, so a player who cannot pay stays on this screen with no preference
        // changed and no scene loading.
        if (!StartCost.TryPay(mode.SpendStart))
            return;

        // Puts the ship back that the hangar's preview may have swapped for a locked one.
        if (GameResource.PlayerInventory.GetItem(GameConstant.Ship1ConsumeId).Item is ItemShipConsume ship)
            ship.Use();

        // The chosen fight is recorded before the scene load is requested.
        PrefData.ModePlay = ModePlay.BossBattle;
        PrefData.CurrentLevelBossBattleIndex = CurrentIndex;
        PrefData.DifficultMode = difficultMode;
        HeadHUD.Instance.HideAll();
        // Taken as plain text now, so the callback does not have to ask this panel for its name
        // after the scene change.
        var from = GetCurrentNameFrame();
        SceneLoader.Instance.LoadSceneAsyn(
            SceneDefined.ByIndex.GamePlay,
            onFadeOut: () =>
            {
                IngameHUD.Optional?.GetFrameOnTop()?.ReportShownFrom(from);
                GameTracking.TrackBossStart();
            }
        );
    }

    public void OnClaimButtonClicked()
    {
        var location = GameTracking.TrackingButtonPress("btnClaim", this);
        // Checked again at the tap, whatever the button shows. CurrentIndex can equal the number
        // of bosses on an empty page, where the lookup gives null and nothing is claimed.
        if (bossData.ElementAtOrDefault(CurrentIndex) is not { } boss || !boss.CanGetGift())
            return;

        // The gift is added here and the popup is opened with Show, unlike the battle pass, where
        // Grant both adds and shows. Using Grant here would add the gift twice.
        GameResource.PlayerInventory.Add(boss.giftFirstWin);
        // Set before LoadLevel redraws the page, so that the claim button and the notification
        // reflect the taken gift.
        boss.HasGetGift = true;
        EventDispatcher.Instance.Dispatch(EventKey.OnFirstBossReward);
        // May move to another boss, so the popup below uses the local boss and not CurrentIndex.
        LoadLevel();
        Payout
            .Show(boss.giftFirstWin)
            .SetDoubleButtonState(true)
            .SetCurrentNameFrame("menuClaimReward")
            .ReportShownFrom(location);
        EventDispatcher.Instance.Dispatch(EventKey.OnClaimLevelBoss);
    }

    public void ButtonBattlePassBoss() => Hud!.Show<BattlePassBossPanel>();

    /// <summary>
    /// Hiding leaves the listed rewards as they are; the list is rebuilt only when shown. Like the
    /// setters below, it returns the panel so that calls can be chained.
    /// </summary>
    public BossPanel SetRewards(ItemStack[]? rewards, bool show)
    {
        if (rewardDisplayer is null)
            return this;

        rewardDisplayer.Object.Active = show;
        if (show)
            rewardDisplayer.ShowAll(rewards);
        return this;
    }

    public BossPanel SetClaimButtonState(bool interacable, bool show) => Set(claimButton, interacable, show);

    public BossPanel SetPreviousButtonState(bool interacable, bool show) => Set(previousButton, interacable, show);

    public BossPanel SetNextButtonState(bool interacable, bool show) => Set(nextButton, interacable, show);

    public BossPanel SetEasyButtonState(bool interacable, bool show) => Set(easyButton, interacable, show);

    public BossPanel SetMediumButtonState(bool interacable, bool show) => Set(mediumButton, interacable, show);

    public BossPanel SetHardButtonState(bool interacable, bool show) => Set(hardButton, interacable, show);

    /// <summary>Each difficulty's gem drops so far, its drop chance and its energy cost.</summary>
    public BossPanel SetDifficultButtonInfor(LevelBossBattleData boss)
    {
        for (var i = 0; i < difficultButtons.Length; i++)
        {
            // A boss with fewer modes than there are buttons leaves the remaining texts unchanged.
            if (boss.modeBossBattleDatas.ElementAtOrDefault(i) is not { } mode)
                continue;

            var info = difficultButtons[i];
            var chance = GamePlayConfig.gemDropPercentByDiffcults.ElementAtOrDefault(i);
            // Shows drops so far against the limit, such as 3/10.
            info.txtProgress.Present(
                string.Format(CultureInfo.InvariantCulture, "{0}/{1}", mode.GemDropTimes, mode.maxGemDropTimes)
            );
            info.txtDrop.Present(Words.Format("Generic/msg_drop", chance));
            info.txtEnergy.Present(mode.SpendStart.amount.ToString(CultureInfo.InvariantCulture));
        }

        return this;
    }

    public BossPanel SetSkeletonAnimation(string name)
    {
        foreach (var view in skeletonGraphics)
            view.SetAnimation(0, name, loop: true);
        return this;
    }

    public BossPanel SetSkeletonGraphic(float r, float g, float b, float a)
    {
        foreach (var view in skeletonGraphics)
            view.color = new Color(r, g, b, a);
        return this;
    }

    protected override void OnCreate()
    {
        previousButton?.AddListener(OnPreviousButtonClicked);
        nextButton?.AddListener(OnNextButtonClicked);
        claimButton?.AddListener(OnClaimButtonClicked);
        easyButton?.AddListener(OnEasyButtonClicked);
        mediumButton?.AddListener(OnMediumButtonClicked);
        hardButton?.AddListener(OnHardButtonClicked);
        btnBattlePassBoss?.AddListener(ButtonBattlePassBoss);

        // The difficulty buttons follow the energy, also while the screen waits behind an energy offer.
        this.RegisterListener<EventKey.InventoryChange>(OnInventoryChange, untilDisable: false);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        LoadLevel();
    }

    /// <summary>
    /// Needs the mode to exist, to be unlocked and its cost to be held; a missing mode counts as
    /// not startable. It only looks at the cost, while StartBoss spends it.
    /// </summary>
    private static bool CanStart(LevelBossBattleData boss, int mode) =>
        boss.modeBossBattleDatas.ElementAtOrDefault(mode) is { HasUnlock: true } fight
        && StartCost.IsHeld(fight.SpendStart);

    private void Press(string button, DifficultMode difficultMode)
    {
        // Reported before the payment is tried, so presses that end for lack of energy are counted
        // too.
        GameTracking.TrackingButtonPress(button, this);
        StartBoss(difficultMode);
    }

    private void ShowPreview(LevelBossBattleData boss)
    {
        var rigs = boss.Skeleton.ToArray();
        // A boss may consist of several rigs, one per view: with 3 views and 2 rigs the third view
        // is switched off, and rigs beyond the number of views are not shown.
        for (var k = 0; k < skeletonGraphics.Length; k++)
        {
            var view = skeletonGraphics[k];
            // Undoes the disabling done by LoadBoss's empty branch.
            view.Enabled = true;
            view.Object.Active = k < rigs.Length;
            if (k < rigs.Length)
                view.SetData(rigs[k]);
        }

        SetSkeletonAnimation(IdleClip);
        // A locked boss gets the colour 0, 0, 0 with alpha 1, which leaves an opaque black
        // silhouette; an unlocked one gets white, its own colours.
        var lit = boss.HasUnlock() ? 1f : 0f;
        SetSkeletonGraphic(lit, lit, lit, 1);
    }

    // Without it the fights of a dark boss would stand greyed out for no reason that the player can see.
    private void ShowLock(int bossIndex)
    {
        var boss = bossData[bossIndex];
        // The order decides which hint is given: an unbeaten previous boss is named before the
        // level requirement. The first boss has no previous one, so when locked it shows the
        // level.
        if (boss.HasUnlock())
            lockedNote.Present(null, false);
        else if (bossIndex > 0 && !bossData[bossIndex - 1].HadWin())
            lockedNote.PresentKey("Home/txt_boss_locked_previous");
        else
            lockedNote.PresentKey(
                "Home/txt_boss_locked_level",
                words: boss.levelUnlock.ToString(CultureInfo.InvariantCulture)
            );
    }

    private BossPanel Set(ButtonBase? button, bool interacable, bool show)
    {
        button.Present(interacable, show);
        return this;
    }

    /// <summary>The texts beside one difficulty's button.</summary>
    public sealed class DifficultButtonInfor
    {
        public Text? txtProgress;
        public Text? txtDrop;
        public Text? txtEnergy;
    }
}
