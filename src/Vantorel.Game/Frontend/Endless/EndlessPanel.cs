/*
 * Turns the player's saved endless progress into one of three states: a reward to claim, a stage
 * to fight, or a finished ladder. LoadLevel reads the counters in PrefData, fills the texts, bar,
 * reward and buttons from them, and runs at each showing and after each claim. The stage button
 * opens a start popup that is handed StartStage, which takes the payment, writes the match
 * settings, generates the level and loads the play scene. The claim button pays out
 * CurrentStageReward and moves the claim counter on, which is what unlocks the next fight.
 */
using Vantorel.Frontend.BattlePasses;
using Vantorel.Frontend.Head;
using Vantorel.Frontend.Modes;
using Vantorel.Hud;
using Vantorel.Hud.Starts;
using Vantorel.Match;
using Vantorel.UI.Bars;
using Vantorel.UI.Items;

namespace Vantorel.Frontend.Endless;

/// <summary>
/// The ladder of endless stages: the stage the player is on, the best wave reached in it against its wave count, and its
/// reward. A cleared stage's reward is claimed here before the next stage can be fought.
/// </summary>
public sealed class EndlessPanel : ModeTabScreen
{
    public ItemCollectionDisplayer? rewardDisplayer;
    public ProgressBar? progressBar;
    public ButtonBase? stageButton;
    public ButtonBase? claimButton;
    public Text? minWaveContent;
    public Text? currentWaveContent;
    public Text? maxWaveContent;
    public Rect? arrowProgress;
    public Text? stageContent;

    /// <summary>By stage index; the last one stands for every later stage.</summary>
    public ItemStack[] stageRewards = [];
    public ButtonBase? btnBattlePassEndless;
    public UNotiGraphic notiGraphic = new();
    public string nameFrame = "menuEndless";

    /// <summary>
    /// Set by LoadLevel in all three states, so it may hold a reward that is not yet earned; null
    /// when stageRewards is empty.
    /// </summary>
    public ItemStack? CurrentStageReward { get; private set; }

    public override string GetCurrentNameFrame() => nameFrame;

    /// <summary>
    /// With three rewards, index 7 gives the third and a negative index the first.
    /// </summary>
    public ItemStack? GetStageReward(int stageIndex) =>
        stageRewards.Length == 0 ? null : stageRewards[Math.Clamp(stageIndex, 0, stageRewards.Length - 1)];

    public void LoadLevel()
    {
        var endless = GameResource.EndlessModeData;
        var max = endless.MaxStage;
        var claimed = PrefData.StageEndlessRewardCollect;
        var real = PrefData.CurrentStageEndlessReal;
        minWaveContent.Present("0");

        ItemStack? reward;
        float progress;
        // Claimed counts collected rewards, so it is also the index of the next stage to collect.
        // With claimed 2 and real 3, stage index 2 is shown as stage 3 with a full bar. This case
        // is tested first, so a waiting reward comes before any fight, even when real has reached
        // max.
        if (claimed < max && real > claimed)
        {
            var waves = Count(endless.GetMaxWaveOfStage(claimed));
            ShowWaves(waves, waves, Words.Format("Generic/txt_stage", claimed + 1));
            (reward, progress) = (GetStageReward(claimed), 1);
            ShowButtons(canFight: false, canClaim: true);
        }
        else if (claimed < max && real < max)
        {
            // Here real is no greater than claimed, so nothing waits to be claimed. A best of 15
            // out of 20 waves fills the bar to 0.75; a wave count of 0 gives an empty bar instead
            // of a division by zero.
            var current = PrefData.CurrentStageEndless;
            var (best, waves) = (PrefData.HighestWaveEndless, PrefData.MaxWaveCurrentStagesEndless);
            ShowWaves(Count(best), Count(waves), Words.Format("Generic/txt_stage", current + 1));
            (reward, progress) = (GetStageReward(current), waves > 0 ? (float)best / waves : 0);
            ShowButtons(canFight: true, canClaim: false);
        }
        else
        {
            // Reached once every stage's reward is claimed; max itself is past the last index, so
            // the last stage is read at max - 1.
            var waves = Count(endless.GetMaxWaveOfStage(max - 1));
            ShowWaves(waves, waves, Phrase.Key("Generic/title_max"));
            (reward, progress) = (GetStageReward(max - 1), 1);
            ShowButtons(canFight: false, canClaim: false);
        }

        // The callback is attached before the value is set, so that the arrow follows this very
        // change.
        progressBar?.OnProgressChange(SetArrowPos).SetProgress(progress);
        CurrentStageReward = reward;
        rewardDisplayer?.ShowAll(reward is null ? [] : [reward]);
    }

    /// <summary>Opens the start of the current stage, whose fight button spends its energy and flies it.</summary>
    public void OnStageButtonClicked()
    {
        var stageIndex = PrefData.CurrentStageEndless;
        if (GameResource.EndlessModeData.EndlessStages.ElementAtOrDefault(stageIndex) is null)
            return;

        var location = GameTracking.TrackingButtonPress("btn_level", this);
        var popup = LevelStart.ShowEndless(Hud!, stageIndex, location, StartStage);
        // The title takes the lower of the two counters: with 2 rewards collected and stage index
        // 3 it reads stage 3.
        popup.SetTile(Words.Format("Generic/txt_stage", Math.Min(PrefData.StageEndlessRewardCollect, stageIndex) + 1));
        popup.ReportShownFrom(location);
    }

    /// <summary>With too little energy, offers more and leaves the start open.</summary>
    public static void StartStage(Frame start)
    {
        var stageIndex = PrefData.CurrentStageEndless;
        // Payment comes before any change to PrefData, so a refusal leaves the saved mode and wave
        // as they were.
        if (!StartCost.TryPay(LevelStart.EndlessCost(stageIndex)))
            return;

        PrefData.ModePlay = ModePlay.Endless;
        PrefData.DifficultMode = DifficultMode.Medium;
        PrefData.CurrentWaveEndless = 0;
        HeadHUD.Instance.HideAll();
        GameResource.EndlessModeData.GenerateEndlessLevel(stageIndex);
        // Read now because the name is used only in the fade-out callback, after the scene load
        // has begun.
        var from = start.GetCurrentNameFrame();
        SceneLoader.Instance.LoadSceneAsyn(
            SceneDefined.ByIndex.GamePlay,
            onFadeOut: () =>
            {
                IngameHUD.Optional?.GetFrameOnTop()?.ReportShownFrom(from);
                GameTracking.TrackEndlessStart();
            }
        );
    }

    public void OnClaimButtonClicked()
    {
        if (CurrentStageReward is not { } reward)
            return;

        Payout
            .Grant(reward)
            .SetDoubleButtonState(true)
            .SetCurrentNameFrame("menuClaimReward")
            .ReportShownFrom(nameFrame);
        // Must precede LoadLevel, which reads the counter again: with real 3, going from 2 to 3
        // turns the claim state into the fight state. Without the step the same reward would be
        // offered again.
        PrefData.StageEndlessRewardCollect++;
        LoadLevel();
    }

    public void ButtonBattlePassEndless() => Hud!.Show<BattlePassEndlessPanel>();

    /// <summary>Keeps the arrow over the end of the bar's fill.</summary>
    public void SetArrowPos(float value)
    {
        if (arrowProgress is null)
            return;

        // Both anchors get the same X, a fraction of the parent's width, and keep their Y.
        arrowProgress.AnchorMin = arrowProgress.AnchorMin with { X = value };
        arrowProgress.AnchorMax = arrowProgress.AnchorMax with { X = value };
    }

    protected override void OnCreate()
    {
        stageButton?.AddListener(OnStageButtonClicked);
        claimButton?.AddListener(OnClaimButtonClicked);
        btnBattlePassEndless?.AddListener(ButtonBattlePassEndless);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        LoadLevel();
    }

    private static string Count(int value) => value.GetGroupedString();

    private void ShowWaves(string current, string max, Phrase stage)
    {
        currentWaveContent.Present(current);
        maxWaveContent.Present(max);
        stageContent.Present(stage);
    }

    private void ShowButtons(bool canFight, bool canClaim)
    {
        stageButton.Present(canFight);
        claimButton.Present(true, show: canClaim);
        notiGraphic.SetState(canClaim);
    }
}
