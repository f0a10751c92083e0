using System.Globalization;
using Vantorel.Frontend.Head;
using Vantorel.Match;
using Vantorel.Shop.Events.Rewards;
using Vantorel.UI.Bars;

namespace Vantorel.Hud.Results;

/// <summary>
/// The end of a match, won or lost: where the run got and what it paid. The rewards are credited the moment it opens,
/// so that no way out can lose them; every way out sets time going again.
/// </summary>
public abstract class ResultPopup : DOTweenFrame
{
    public TMPElement txtTopLeft = new();
    public TMPElement txtTopRight = new();
    public TMPElement txtMidRight = new();
    public TMPElement txtBotRight = new();
    public TMPElement txtTopForBoss = new();

    /// <summary>
    /// The row of enemies destroyed, which counts no boss: a boss battle shows in its place how much of the boss's
    /// health the player took.
    /// </summary>
    public SceneObject? enemiesRow;
    public SceneObject? bossTakenRow;
    public Text? txtBossTaken;
    public SceneObject? containerTopResult;
    public SceneObject? containerTopBossResult;
    public ButtonBase? homeButton;
    public ButtonBase? replayButton;
    public ProgressBar? progressBar;
    public Rect? progressArrow;
    public required ItemCollectionDisplayer rewardDisplayer;

    /// <summary>The filled stars of a campaign level, one for each difficulty that has been won.</summary>
    public SceneObject[] stars = [];

    /// <summary>The run's rewards as they were credited. The level complete popup multiplies them for show.</summary>
    protected ItemStack[] rewards = [];

    public ItemStack[] Rewards => rewards;

    public abstract bool IsWin { get; }

    protected static Game? Match => Game.Optional;

    public override void OnFocus(bool focus)
    {
        if (focus)
            HeadHUD.Optional?.HideAll();
    }

    /// <summary>Back leads to the mode panel's story tab, with no advert.</summary>
    public override Frame OnBack()
    {
        Time.Scale = 1;
        MatchExit.GoToModePanel(GameTracking.TrackingButtonPress(BackButtonName, this), NextLevel.StoryTab);
        return this;
    }

    public virtual void OnHomeButtonClicked() =>
        MatchExit.AfterInterstitial(shown =>
        {
            var location = GameTracking.TrackingButtonPress("btn_menu", this);
            Hide();
            MatchExit.GoHome(
                location,
                () =>
                {
                    Navigation.ReportReturnFrom(location);
                    if (shown)
                        MatchExit.DrawInterstitialGift();
                }
            );
        });

    public virtual void OnReplayButtonClicked() =>
        MatchExit.AfterInterstitial(shown =>
        {
            Replay.Begin(this, GameTracking.TrackingButtonPress(Replay.ButtonName));
            if (shown)
                MatchExit.DrawInterstitialGift();
        });

    public ResultPopup SetHomeButtonClicked(bool interacable, bool show = true)
    {
        homeButton.Present(interacable, show);
        return this;
    }

    public ResultPopup SetReplayButtonClicked(bool interacable, bool show = true)
    {
        replayButton.Present(interacable, show);
        return this;
    }

    public void SetArrowPos(float value)
    {
        if (progressArrow is null)
            return;
        progressArrow.AnchorMin = progressArrow.AnchorMin.WithX(value);
        progressArrow.AnchorMax = progressArrow.AnchorMax.WithX(value);
    }

    public virtual void SetProgress(float value)
    {
        if (progressBar is null)
            return;
        progressBar.SetPrimaryFillAmount(0);
        progressBar.SetProgress(value);
    }

    /// <summary>Lists the rewards first and then what was picked up in the match.</summary>
    public void SetRewards(IEnumerable<IItemInstance>? runRewards, IEnumerable<IItemInstance>? claimed, bool show)
    {
        rewardDisplayer.Object.Active = show;
        if (show)
            rewardDisplayer.ShowAll([.. runRewards ?? [], .. claimed ?? []]);
    }

    protected override void OnStarted()
    {
        homeButton?.AddListener(OnHomeButtonClicked);
        replayButton?.AddListener(OnReplayButtonClicked);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        progressBar?.OnProgressChange(SetArrowPos);
        if (Match is { } game)
        {
            SetResults(game);
            SetProgress(RunSummary.Progress(game));
            SetRewards(game);
            EventRewardNotice.ShowCollected(game);
        }

        SetReplayButtonClicked(PrefData.ModePlay != ModePlay.ZoverUzed);
    }

    protected override void OnDestroyed() => SoundManager.Optional?.StopBackgroundMusic();

    /// <summary>
    /// Writes what the result has granted to this computer at once. Leaving saves too, but only with the change of
    /// scene, which a game closed or crashed on this screen never reaches. The server's copy waits for that change.
    /// </summary>
    protected static void KeepWhatWasGranted() => PrefDatas.Save(onlyLocal: true);

    private void SetResults(Game game)
    {
        if (RunSummary.Titles(game) is not var (topLeft, topRight))
        {
            foreach (var text in new[] { txtTopLeft, txtTopRight, txtMidRight, txtBotRight, txtTopForBoss })
                text.SetText("", localization: false);
            return;
        }

        var isBoss = game.CurrentModePlay == ModePlay.BossBattle;
        txtTopLeft.Say(topLeft);
        txtTopRight.Say(topRight);
        txtMidRight.SetText("Generic/txt_seconds", true, (int)game.DurationGamePlay);
        txtBotRight.SetText(game.EnemyDefeatCount.ToString(CultureInfo.InvariantCulture), localization: false);
        txtTopForBoss.SetText(isBoss ? game.CurrentLevelBossBattle.NameBoss : "", localization: isBoss);
        containerTopBossResult?.Active = isBoss;
        containerTopResult?.Active = !isBoss;
        enemiesRow?.Active = !isBoss;
        bossTakenRow?.Active = isBoss;
        if (isBoss)
            txtBossTaken.Present(RunSummary.Percent(RunSummary.Progress(game)));
        ShowStars(game.CurrentModePlay == ModePlay.Campaign ? game.CurrentLevelCampaign?.StarCollected : null);
    }

    private void ShowStars(int? earned)
    {
        if (stars is [var first, ..])
            first.Parent?.Parent?.Active = earned is not null;
        foreach (var (index, star) in stars.Index())
            star.Active = index < earned;
    }

    private void SetRewards(Game game)
    {
        rewards = [.. RunSummary.Rewards(game)];
        GameResource.PlayerInventory.Add(rewards);
        SetRewards(rewards, game.ClaimedIngameItems, show: true);
    }
}
