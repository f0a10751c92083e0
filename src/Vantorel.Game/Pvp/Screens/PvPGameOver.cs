/*
 * Shows how a duel ended and leads the player onward. SetResult and SetEnd fill in the outcome,
 * while OnShow resets the buttons and message and opens the rematch offer if PvPManager allows
 * one. The offer ends when the countdown runs out, the opponent leaves or the connection drops.
 * Countdown and messages share the announce label, so the countdown is stopped before such a
 * message is set. The three buttons lead out through GoHome, which loads the home scene and opens
 * the hub before any follow-up runs.
 */
using System.Globalization;
using Vantorel.Frontend.Head;
using Vantorel.Frontend.Home;
using Vantorel.Frontend.Play;
using Vantorel.Pvp.Ladder;
using Vantorel.Shop;
using Vantorel.UI.Bars;

namespace Vantorel.Pvp.Screens;

/// <summary>
/// The result of a duel: the points won or lost, the rank and its bar, the run's wave, time and reward, and the ways
/// on: a rematch within ten seconds, a new opponent, or back to the hub.
/// </summary>
public class PvPGameOver : BasePopup
{
    public const int RematchSeconds = 10;

    public ImageElement rankIcon = new();
    public TMPElement rankName = new();
    public TMPElement wave = new();
    public TMPElement time = new();
    public ItemView? rewardView;
    public TMPElement currentPointRank = new();
    public TMPElement rankMinus = new();
    public required ButtonBase selectMode;
    public required ButtonBase rematch;
    public required ButtonBase newmatch;
    public TMPElement announce = new();
    public TMPElement endRule = new();
    public ProgressBar? progressBar;
    public Rect? arrowProgress;
    public SceneObject? sticker;

    /// <summary>
    /// Null when no countdown has been started or the last one was stopped; one that ran to its end
    /// stays here until the next stop.
    /// </summary>
    private Routine? countdownRoutine;
    private Tween? stickerTween;

    public override string GetCurrentNameFrame() => "popupPvPResult";

    public override Frame OnBack() => this;

    public void SetResult(
        bool isWin,
        PvPMatchInfo matchData,
        int waveNumber,
        int points,
        float currentPercent,
        float previousPercent
    )
    {
        wave.SetText(waveNumber.ToString(CultureInfo.InvariantCulture), localization: false);
        time.SetText(matchData.d.ToString(CultureInfo.InvariantCulture), localization: false);
        // The loser sees the same item with an amount of 0.
        rewardView?.SetModel(isWin ? matchData.rw : new ItemStack(matchData.rw.id, 0));
        rewardView?.Show();
        currentPointRank.SetText(points.GetGroupedString(), localization: false);
        var rank = GameResource.SeasonData.GetRankByScore(points);
        rankIcon.SetSprite(rank.icon);
        rankName.SetText("PvP/" + rank.name);
        // The three sections serve gain, loss and no change: 25 gives "(+25)", -12 gives "(-12)"
        // and 0 gives "(0)".
        rankMinus.SetText(matchData.p.ToString("(+0);(-0);(0)", CultureInfo.InvariantCulture), localization: false);
        if (progressBar is null)
            return;

        // Arrow and both fills start from the old percentage, and MoveArrow is attached before
        // SetProgress, so that the arrow follows the bar to the new value.
        MoveArrow(previousPercent);
        progressBar.SetPrimaryFillAmount(previousPercent).SetSecondFillAmount(previousPercent);
        progressBar.OnProgressChange(MoveArrow);
        progressBar.SetProgress(currentPercent);
    }

    public void SetMessage(string text) => announce.SetText(text);

    /// <summary>Names the rule that ended the duel.</summary>
    public void SetEnd(PvPEnd end) =>
        endRule.SetText(
            end switch
            {
                PvPEnd.WaveLead => "PvP/txt_end_wave_lead",
                PvPEnd.ShotDown => "PvP/txt_end_shot_down",
                PvPEnd.TimeUp => "PvP/txt_end_time_up",
                PvPEnd.OpponentLeft => "PvP/txt_end_opponent_left",
                PvPEnd.ConnectionLost => "PvP/txt_end_connection_lost",
                _ => "",
            }
        );

    /// <summary>The button pulses only while it can be pressed.</summary>
    public void SetRematchButtonState(bool enable)
    {
        rematch.SetState(enable);
        foreach (var pulse in rematch.Object.GetAll<LoopingTween>())
        {
            if (enable)
                pulse.Play();
            else
                pulse.Pause();
        }

        // Pausing can leave the button at a size in the middle of a pulse, so a disabled one is
        // put back to full size.
        if (!enable)
            rematch.Object.LocalScale = Vector2.One;
    }

    public void StartCountdownRematch()
    {
        // Two countdowns at once would both write to the label, and the older could no longer be
        // stopped through the field.
        StopCountdownRematch();
        countdownRoutine = StartRoutine(CountdownRematch());
    }

    public void StopCountdownRematch()
    {
        countdownRoutine?.Stop();
        countdownRoutine = null;
    }

    public void PlayStickerAnimation()
    {
        EventDispatcher.Instance.Dispatch(new EventKey.ShakeCamera(CameraShakeType.Strong));
        // A tween still running from an earlier call would compete with the new one for the
        // sticker's scale.
        stickerTween?.Kill();
        if (!sticker.Exists())
            return;

        sticker.LocalScale = new Vector2(5);
        stickerTween = sticker.TweenScale(1, 0.5f).Eased(Ease.OutElastic).InRealTime();
    }

    public void CheckSeasonFinished()
    {
        if (SeverEventTimeListener.SeasonFinished)
            Messages.Show("PvP/txt_season_finished", "PvP/txt_season_finished_desc");
    }

    public void OnRematchButtonClicked()
    {
        // Switched off before anything else, so a second press can't start another rematch; the
        // countdown stops too, as the choice is made.
        SetRematchButtonState(false);
        StopCountdownRematch();
        if (!PvPCenter.Instance.CanBet)
        {
            OnCurrencyNotEnough();
            return;
        }

        Logs.Log("<color=yellow>Selected Rematch. Waiting for opponent..</color>");
        // Asked again although OnShow checked it, since the answer may have changed while the
        // countdown ran.
        if (!PvPManager.Instance.CanRematch)
            return;

        GoHome(() =>
        {
            // The pre-game screen is shown first, so it is already up when the rematch begins.
            HomeHUD.Instance.Show<PvPPregame1vs1>();
            PvPManager.Instance.ReMatch();
        });
    }

    public void OnFindNewMatch()
    {
        if (!PvPCenter.Instance.CanBet)
        {
            OnCurrencyNotEnough();
            return;
        }

        GoHome(() =>
        {
            HomeHUD.Instance.Show<PvPPregame1vs1>();
            PvPManager.Instance.FindNewMatch();
        });
    }

    public void OnSelectModeButtonClicked()
    {
        // Going back to the hub gives up the duel's rooms, which has to happen before the home
        // scene loads.
        PvPManager.Instance.LeaveAllRoom();
        GoHome(null);
    }

    public void OnOpponentLeftBattle()
    {
        // Stopped before the message is set, or the next tick would write the seconds over it.
        StopCountdownRematch();
        SetRematchButtonState(false);
        SetMessage("PvP/pvp_one_player_left_room");
    }

    public void OnLocalDisconnected()
    {
        StopCountdownRematch();
        SetRematchButtonState(false);
        // Both ways to another duel are closed here, which leaves only the way back to the hub;
        // when just the opponent leaves, a new match stays possible.
        newmatch.SetState(false);
        SetMessage("PvP/txt_no_internet");
    }

    /// <summary>
    /// The hub over the home screens, as after a duel. The home scene comes up with its tab bar and play menu open
    /// already, and those stay as they are.
    /// </summary>
    public static void OpenPvPScreens()
    {
        HeadHUD.ShowBar();
        var home = HomeHUD.Instance;
        if (!home.ContainsActiveFrame<HomePanel>())
            home.Show<HomePanel>();
        if (!home.ContainsActiveFrame<PlayPanel>())
            home.Show<PlayPanel>();
        home.Show<PvPPanel>();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        newmatch.AddListener(OnFindNewMatch);
        selectMode.AddListener(OnSelectModeButtonClicked);
        rematch.AddListener(OnRematchButtonClicked);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Both listeners last only until the popup is disabled and are registered anew each time
        // it is enabled, so a hidden result doesn't react.
        this.RegisterListener<EventKey.OnPvPOpponentLeftBattle>(OnOpponentLeftBattle, untilDisable: true);
        this.RegisterListener(EventKey.OnPVPDisconnected, OnLocalDisconnected, untilDisable: true);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        stickerTween?.Kill();
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(
            () =>
            {
                onCompleted?.Invoke();
                PlayStickerAnimation();
            },
            instant
        );
        this.SetCloseState(false, false);
        CheckSeasonFinished();
        // Cleared before the countdown starts, because that writes its seconds to the same label.
        SetMessage("");
        newmatch.SetState(true);
        // Read once, so that button and countdown can't disagree.
        var canRematch = PvPManager.Instance.CanRematch;
        SetRematchButtonState(canRematch);
        if (canRematch)
            StartCountdownRematch();
    }

    private static void OnCurrencyNotEnough()
    {
        var center = PvPCenter.Instance;
        // The bet is checked before energy: a player short of both is told only about the bet, and
        // the shop opens once that message closes.
        if (!center.IsEnoughBet)
        {
            Messages.NotEnough(center.CurrentBet).OnClose(OpenShop);
            return;
        }

        if (!PvPCenter.IsEnoughEnergy)
            PvPModePanel.OpenEnergyShop();
    }

    /// <summary>The shop, with the top bar over it while it is open.</summary>
    private static void OpenShop()
    {
        HeadHUD.ShowBar();
        PopupHUD.Instance.Show<ShopPanel>().OnOneTimeHide(() => HeadHUD.Optional?.Hide<HeadPanel>());
    }

    private void GoHome(Action? then)
    {
        Hud?.Hide(this);
        SceneLoader.Instance.LoadSceneAsyn(
            SceneDefined.ByIndex.Home,
            onFadeOut: () =>
            {
                // The hub's screens must be open before the follow-up, which puts the pre-game
                // screen on top of them.
                OpenPvPScreens();
                then?.Invoke();
            },
            loadingContent: SceneLoader.LoadingText
        );
    }

    private void MoveArrow(float value)
    {
        if (arrowProgress is null)
            return;

        // Both anchors take the same X, so 0.25 puts the arrow a quarter of the way across its
        // parent; the zero position removes any offset from that point.
        arrowProgress.AnchorMin = arrowProgress.AnchorMin with { X = value };
        arrowProgress.AnchorMax = arrowProgress.AnchorMax with { X = value };
        arrowProgress.AnchoredPosition = Vector2.Zero;
    }

    private IEnumerable<Wait> CountdownRematch()
    {
        // Shows 10 down to 0 with a second between: eleven texts in ten seconds. Nothing is waited
        // for after 0, so the button goes off as 0 appears.
        for (var left = RematchSeconds; left >= 0; left--)
        {
            announce.SetText("Generic/txt_seconds", true, left);
            if (left > 0)
                yield return Wait.Seconds(1);
        }

        SetRematchButtonState(false);
    }
}
