/*
 * Follows a duel from the chosen bet to the loading of the battle scene. OnShow resets the cards,
 * labels and bet, then the events registered in OnEnabled move the screen on: searching, opponent
 * found, countdown, rematch or launch. They all write to the one line txtFinding, mostly through
 * Status, so the latest event decides what it says. Back, cancel and a lost connection share
 * ReturnToSelectBet, which leaves the rooms, while OnStartBattleScene hands over to
 * StartLoadBattleScene.
 */
using Vantorel.Frontend.Head;
using Vantorel.Hud;
using Vantorel.Match;

namespace Vantorel.Pvp.Screens;

/// <summary>
/// Between the bet and the battle: the player's card and the bet, the search, then the opponent and the points at stake,
/// and the countdown to the launch. Every change comes from the PvP manager; cancelling leaves the rooms.
/// </summary>
public sealed class PvPPregame1vs1 : DOTweenFrame
{
    private static readonly Color Ready = new(1, 0.92156863f, 0.015686275f, 1);
    private static readonly Color Rematching = new(1, 0, 0, 1);

    public required CompetitorInfo infoPlayer;
    public required CompetitorInfo infoCompetitor;
    public ItemView? betView;
    public ItemView? rewardView;
    public required ButtonBase btnCancel;
    public TMPElement txtFinding = new();
    public TMPElement txtCancel = new();
    public TMPElement txtLeft = new();
    public TMPElement txtRight = new();

    public string NameCompetitor { get; private set; } = "";

    public ItemView? BetView => betView;
    public ItemView? RewardView => rewardView;

    public override string GetCurrentNameFrame() => "menuPvPPregame";

    public override void OnFocus(bool focus)
    {
        if (focus)
            EventDispatcher.Instance.Dispatch(new EventKey.HeadControl(ShowBackButton: true, ShowProfileButton: false));
    }

    public override Frame OnBack()
    {
        ReturnToSelectBet();
        return base.OnBack();
    }

    /// <summary>Gives up the search. The cancel button also closes the screen, as the top bar is hidden here.</summary>
    public void ReturnToSelectBet()
    {
        RemoveCompetitor();
        PvPManager.Instance.LeaveAllRoom();
        StopAllRoutines();
    }

    /// <summary>
    /// The player's own card is filled from the data PvPCenter registers him with, and is marked as
    /// found at once, since only the opponent is searched for.
    /// </summary>
    public void ShowBase() => infoPlayer.SetData(PvPCenter.Instance.GetPlayerRegister(), true).FoundPlayer(true);

    public void RemoveCompetitor() => infoCompetitor.FoundPlayer(false);

    public void ShowBetAmount()
    {
        var bet = PvPCenter.Instance.CurrentBet;
        betView?.SetModel(new ItemStack(bet.id, bet.amount));
        betView?.Show();
        // The reward is the same item as the bet, with the amount multiplied.
        rewardView?.SetModel(new ItemStack(bet.id, bet.amount * PvPCenter.RewardMultiple));
        rewardView?.Show();
    }

    public void ShowCompetitor(PlayerRegisterModel model) => infoCompetitor.FoundPlayer(true).SetData(model, false);

    public void OnMatching(EventKey.OnMatching e) => Status(Color.White, "PvP/msg_find_opponent_second", e.Elapsed);

    public void OnMatched(EventKey.OnMatched e)
    {
        var opponent = e.Opponent;
        Log.Info("found and show player: " + opponent.Name);
        NameCompetitor = opponent.Name;
        // The stakes depend on both pilots. Without a local player the two labels keep their text,
        // while the opponent's card is still shown.
        if (PvPManager.Instance.LocalPlayer is { } local)
            ShowStakes(local, opponent);

        ShowCompetitor(opponent.ToRegister());
    }

    /// <summary>The points that the duel may bring, and those that a loss would really take: none below zero.</summary>
    public void ShowStakes(PvPPlayer local, PvPPlayer opponent)
    {
        var center = PvPCenter.Instance;
        txtLeft.SetText("PvP/title_win", true, Math.Abs(center.CalculatePointWin(local, opponent)));
        // The loss is worded by what would really be taken: 12 shows the losing text with 12,
        // while 0 picks the text for no loss, which has no number.
        if (center.PointsTakenByLoss(local, opponent) is > 0 and var taken)
            txtRight.SetText("PvP/title_lose", true, taken);
        else
            txtRight.SetText("PvP/title_lose_none");
    }

    public void OnStartingBattle(EventKey.OnStartingBattle e) => Status(Ready, "PvP/msg_ready_in", e.Elapsed);

    /// <summary>
    /// An opponent that is missing or has no name is written as NONE, so the phrase still has its
    /// first argument.
    /// </summary>
    public void OnWaitOpponentRematch(EventKey.OnWaitOpponentRematch e) =>
        Status(Color.White, "PvP/msg_wait_for", e.Opponent?.Name ?? "NONE", e.Elapsed);

    public void OnPerpareRematching(EventKey.OnPerpareRematching e) =>
        Status(Rematching, "PvP/msg_rematching_in", e.Elapsed);

    /// <summary>
    /// The stakes were worked out against this opponent, so they are cleared together with his
    /// card. Unlike ReturnToSelectBet, this does not leave the rooms.
    /// </summary>
    public void OnOpponentLeftMatch()
    {
        StopAllRoutines();
        RemoveCompetitor();
        txtLeft.SetText("", localization: false);
        txtRight.SetText("", localization: false);
    }

    public void OnStartBattleScene(EventKey.OnStartBattleScene e)
    {
        // Without an opponent the launch stops here: the scene is not loaded and the screen stays
        // as it is.
        if (e.Opponent is null)
        {
            Log.Error("[PvP] StartBattleScene failed. Null Opponent!");
            return;
        }

        StopAllRoutines();
        txtFinding.SetText("PvP/msg_start_battle_with", true, e.Opponent.Name);
        StartLoadBattleScene();
    }

    /// <summary>
    /// Needs no instance, as it works only on the global preferences and the HUD layers. The mode,
    /// difficulty, ship and wave are set before loading starts, so the new scene finds them in
    /// place.
    /// </summary>
    public static void StartLoadBattleScene()
    {
        PrefData.CurrentShipIndex = 0;
        PrefData.ModePlay = ModePlay.PVP;
        PrefData.DifficultMode = DifficultMode.Medium;
        PrefData.CurrentWaveEndless = 0;
        SceneLoader.Instance.LoadSceneAsyn(
            SceneDefined.ByIndex.GamePlay,
            onFadeOut: () =>
            {
                HeadHUD.Optional?.HideAll();
                IngameHUD.Instance.Show<CombatPanel>();
                IngameHUD.Instance.Show<PvPIngamePanel>();
            },
            loadingContent: SceneLoader.LoadingText
        );
    }

    /// <summary>
    /// ReturnToSelectBet does not close the screen, so the button hides it as a second step; OnBack
    /// leaves that to its base.
    /// </summary>
    protected override void OnCreate() =>
        btnCancel.AddListener(() =>
        {
            ReturnToSelectBet();
            Hud?.Hide(this);
        });

    /// <summary>
    /// Registered on each enable and dropped on disable, so a hidden screen does not react to the
    /// manager and showing it again does not double the handlers.
    /// </summary>
    protected override void OnEnabled()
    {
        this.RegisterListener<EventKey.OnMatching>(OnMatching, untilDisable: true);
        this.RegisterListener<EventKey.OnMatched>(OnMatched, untilDisable: true);
        this.RegisterListener<EventKey.OnStartingBattle>(OnStartingBattle, untilDisable: true);
        this.RegisterListener<EventKey.OnWaitOpponentRematch>(OnWaitOpponentRematch, untilDisable: true);
        this.RegisterListener<EventKey.OnPerpareRematching>(OnPerpareRematching, untilDisable: true);
        this.RegisterListener<EventKey.OnStartBattleScene>(OnStartBattleScene, untilDisable: true);
        this.RegisterListener<EventKey.OnPvPOpponentLeftBattle>(OnOpponentLeftMatch, untilDisable: true);
        this.RegisterListener(EventKey.OnPVPDisconnected, ReturnToSelectBet, untilDisable: true);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        // The top bar is taken away for the search, which leaves the cancel button as the visible
        // way out; OnHide brings it back.
        HeadHUD.Optional?.Hide<HeadPanel>();
        Status(Color.White, "PvP/msg_find_opponent");
        txtCancel.SetText("Generic/txt_cancel");
        // The stakes of an earlier search must not stand beside an opponent who has not been found
        // yet.
        txtLeft.SetText("", localization: false);
        txtRight.SetText("", localization: false);
        ShowBase();
        RemoveCompetitor();
        ShowBetAmount();
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        // The bar returns only when the player goes back to the menu. While a scene is loading the
        // screen is closing for the battle, and the bar would appear over the transition.
        if (HeadHUD.Optional is { } head && SceneLoader.Optional is not { IsLoading: true })
            head.Show<HeadPanel>();
    }

    /// <summary>
    /// The colour is set with each text, so the red of a rematch or the yellow of the countdown
    /// does not stay on for the next message.
    /// </summary>
    private void Status(Color color, string format, params object?[] args)
    {
        txtFinding.SetColor(color);
        txtFinding.SetText(format, true, args);
    }
}
