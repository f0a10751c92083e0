/*
 * Draws the campaign map and the drone and ship maps each time the screen is shown, and starts a
 * campaign level picked on it. LoadLevel walks the nodes and passes each to ShowNode, which sets
 * its look from the saved progress and puts the marks on the current level. A tap goes to
 * OnLevelSelected, which opens the start frame with StartLevel as its callback; StartLevel takes
 * the cost, writes the chosen level to PrefData and loads the game scene. Nodes count levels from
 * 1, while the level list and the saved current level count from 0.
 */
using System.Globalization;
using Vantorel.Frontend.BattlePasses;
using Vantorel.Frontend.Head;
using Vantorel.Frontend.Modes;
using Vantorel.Hud;
using Vantorel.Hud.Starts;
using Vantorel.Match;
using Vantorel.Match.Levels;
using Vantorel.UI.Items;
using Vantorel.UI.Maps;

namespace Vantorel.Frontend.Story;

/// <summary>
/// The campaign map: a node for every level, with the newest playable one marked, and the stars won so far; and
/// the two small maps of the drone and ship levels.
/// </summary>
public sealed class StoryPanel : ModeTabScreen
{
    public required LevelCreator levelCreator;
    public DroneLevelCreator? droneLevelCreator;
    public ShipLevelCreator? shipLevelCreator;
    public SceneObject? selectGraphic;
    public ParticleEmitter? maxUnlockGraphic;
    public ParticleEmitter? maxUnlockGraphicBoss;
    public Text? totalStarCollected;
    public Sprite? smallUnlockCricle;
    public Sprite? bigUnlockCricle;
    public Sprite? smallBossLockCricle;
    public Sprite? bigBossLockCricle;
    public Sprite? smallBossUnlockCricle;
    public Sprite? bigBossUnlockCricle;
    public Sprite? bossLockIcon;
    public Sprite? bossUnlockIcon;
    public Sprite? stepHighlight;
    public ButtonBase? btnBattlePass;
    public string nameFrame = "menuCampaign";

    public override string GetCurrentNameFrame() => nameFrame;

    public void LoadLevel()
    {
        // Hidden first, because ShowNode turns it on again only when the current level has data.
        SetSelectGraphic(null, show: false);
        levelCreator.CreateFormPath();

        var levels = GameResource.LevelCollection.levels;
        var unlocked = PrefData.UnlockLevelCampain;
        // The level to mark, held to the last one that exists. With 40 levels and 12 unlocked it
        // is 13; with 40 unlocked it stays 40, not 41.
        var current = Math.Min(levels.Count, unlocked + 1);
        var level = 0;
        foreach (var node in levelCreator.GetAllDisplayer())
        {
            // Nodes take their number from their order in the creator. A node past the end of the
            // level list gets null data and is drawn without a working button.
            level++;
            ShowNode(node.SetLevel(level), levels.ElementAtOrDefault(level - 1), unlocked, current);
        }

        SetTotalStarCollect(PrefData.NumberStarCollected.GetGroupedString());
    }

    public void LoadDroneLevel()
    {
        // This map is optional, and a screen without its creator skips it.
        if (droneLevelCreator is null)
            return;

        droneLevelCreator.CreateFormPath();
        var level = 0;
        foreach (var view in droneLevelCreator.GetViews())
        {
            // The counter is raised before use, so the first view asks for level 1.
            view.SetModel(GameResource.DroneLevelCollection.GetLevel(++level)).Show();
            view.OnSelect(OnSelectDroneLevel);
        }
    }

    public void LoadShipLevel()
    {
        if (shipLevelCreator is null)
            return;

        shipLevelCreator.CreateFormPath();
        var level = 0;
        foreach (var view in shipLevelCreator.GetViews())
        {
            view.SetModel(GameResource.ShipLevelCollection.GetLevel(++level)).Show();
            view.OnSelect(OnSelectShipLevel);
        }
    }

    /// <summary>The drone start flies the level itself.</summary>
    public void OnSelectDroneLevel(DroneLevelView view) =>
        PopupHUD.Instance.Show<StartDroneLevelPopup>().ShowLevel(view.Model, DifficultMode.Medium);

    /// <summary>The ship start flies the level itself.</summary>
    public void OnSelectShipLevel(ShipLevelView view) =>
        PopupHUD.Instance.Show<StartShipLevelPopup>().ShowLevel(view.Model);

    /// <summary>Opens the start of the chosen level, whose fight button spends its energy and flies it.</summary>
    public void OnLevelSelected(LevelDisplayer node)
    {
        var location = GameTracking.TrackingButtonPress("btn_level", this);
        // A node without level data opens nothing, though the press has been reported by then.
        if (GameResource.LevelCollection.levels.ElementAtOrDefault(node.Level - 1) is null)
            return;

        SetSelectGraphic(node.Object, show: true);
        // The start frame gets the index from 0, while the callback keeps the node's number from
        // 1, which is what StartLevel expects.
        LevelStart
            .ShowCampaign(Hud!, node.Level - 1, location, start => StartLevel(node.Level, start))
            .ReportShownFrom(location);
    }

    /// <summary>With too little energy, offers more and leaves the start open.</summary>
    public static void StartLevel(int level, Frame start)
    {
        // Paid before anything is written, so a refusal leaves the saved level and the scene
        // untouched. A level that has no data costs an empty stack.
        if (!StartCost.TryPay(GameResource.GetLevelResource(level - 1)?.SpendStart ?? ItemStack.Empty))
            return;

        // Written before the scene load begins, so the game scene can find its mode, level and
        // wave. Level 5 is stored as 4, and play begins at wave 0.
        PrefData.ModePlay = ModePlay.Campaign;
        PrefData.CurrentLevelCampain = level - 1;
        PrefData.CurrentWaveCampaign = 0;
        HeadHUD.Instance.HideAll();
        // The name is taken now, so the callback needs no access to the start frame once the scene
        // changes.
        var from = start.GetCurrentNameFrame();
        SceneLoader.Instance.LoadSceneAsyn(
            SceneDefined.ByIndex.GamePlay,
            onFadeOut: () =>
            {
                IngameHUD.Optional?.GetFrameOnTop()?.ReportShownFrom(from);
                GameTracking.TrackCampaignStart();
            }
        );
    }

    /// <summary>
    /// Hiding leaves the mark under its last parent; showing with no parent turns it on without
    /// moving it.
    /// </summary>
    public void SetSelectGraphic(SceneObject? parent, bool show)
    {
        if (!selectGraphic.Exists())
            return;

        selectGraphic!.Active = show;
        if (show && parent is not null)
            PlaceFirst(selectGraphic, parent);
    }

    /// <summary>
    /// Boss levels have an effect of their own. It is made active and put in place before it plays;
    /// hiding stops short of moving it.
    /// </summary>
    public void SetMaxUnlockGraphic(SceneObject parent, bool isBoss, bool show)
    {
        var effect = isBoss ? maxUnlockGraphicBoss : maxUnlockGraphic;
        if (!effect.Exists())
            return;

        effect!.Object.Active = show;
        if (!show)
            return;

        PlaceFirst(effect.Object, parent);
        effect.Play();
    }

    public void SetTotalStarCollect(string content, bool show = true) => totalStarCollected.Present(content, show);

    public void ButtonBattlePass() => Hud!.Show<BattlePassPanel>();

    protected override void OnCreate()
    {
        btnBattlePass?.AddListener(ButtonBattlePass);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        // All three maps are reloaded on each showing, so progress made since the last one
        // appears.
        base.OnShow(onCompleted, instant);
        LoadLevel();
        LoadDroneLevel();
        LoadShipLevel();
    }

    /// <summary>
    /// Puts the mark at the parent's origin and ahead of its other children.
    /// </summary>
    private static void PlaceFirst(SceneObject mark, SceneObject parent)
    {
        mark.SetParent(parent);
        mark.LocalPosition = Vector2.Zero;
        mark.MoveToFirstSibling();
    }

    private void ShowNode(LevelDisplayer node, LevelData? data, int unlocked, int current)
    {
        var level = node.Level;
        // With 12 unlocked, levels 1 to 13 are open, 13 is the newest, and 14 onwards are locked.
        var isLocked = level > unlocked + 1;
        var isNewest = level == unlocked + 1;
        node.SetSelectButtonState(!isLocked && data is not null)
            .SetLockState(isLocked)
            .SetLevelContent(level.ToString(CultureInfo.InvariantCulture), !isLocked)
            .OnSelect(OnLevelSelected);

        // Without data the icons, stars and both animations are cleared, so the node shows no more
        // than its number, and that only if it is not locked.
        if (data is null)
        {
            node.SetSmallCricleIcon(null).SetBigCricleIcon(null).SetIcon(null, false).SetStar(0, false);
            node.SetSmallCricleAnimation(false).SetBigCricleAnimation(false);
        }
        else if (data.HasWaveType(WaveType.Boss))
        {
            // Boss nodes have sprites for the locked state too, and the newest one animates its
            // small circle. Ordinary nodes below have no sprite when locked and animate the big
            // circle.
            node.SetStar(data.StarCollected)
                .SetSmallCricleIcon(isLocked ? smallBossLockCricle : smallBossUnlockCricle, !isLocked)
                .SetBigCricleIcon(isLocked ? bigBossLockCricle : bigBossUnlockCricle)
                .SetIcon(isLocked ? bossLockIcon : bossUnlockIcon)
                .SetSmallCricleAnimation(isNewest)
                .SetBigCricleAnimation(false);
        }
        else
        {
            node.SetStar(data.StarCollected)
                .SetSmallCricleIcon(isLocked ? null : smallUnlockCricle)
                .SetBigCricleIcon(isLocked ? null : bigUnlockCricle)
                .SetIcon(null, false)
                .SetSmallCricleAnimation(false)
                .SetBigCricleAnimation(isNewest);
        }

        // Uses the capped level, not isNewest. Once all 40 of 40 levels are unlocked the newest
        // would be 41, so no node with data animates, yet the marks and the focus still rest on
        // 40.
        if (data is not null && level == current)
        {
            SetSelectGraphic(node.Object, show: true);
            SetMaxUnlockGraphic(node.Object, data.HasWaveType(WaveType.Boss), show: true);
            levelCreator.FocusAt(level);
        }

        // The steps that belong to this level light up with it; a null override takes the
        // highlight off. The size is set after the sprite because it is taken from the sprite.
        foreach (var dot in levelCreator.GetAllStep(level))
        {
            dot.overrideSprite = isLocked ? null : stepHighlight;
            dot.SetNativeSize();
        }
    }
}
