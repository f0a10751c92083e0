/*
 * Carries a duel from the pairing to its paid result. StartPrepareBattle counts down and
 * ReadyBattle asks for the battle scene. There StartBattleWhenAvailable is tried on updates from
 * either side, and calls StartBattle once both are in PreBattle. CountTimeUp then ticks once a
 * second and lets CheckGameOver ask PvPJudge for a verdict. The verdict is written to the players,
 * and OnLocalUpdate answers that update with FinishGame, which pays out and undoes what
 * StartBattle set up.
 */
using Vantorel.Match;

namespace Vantorel.Pvp;

/// <summary>
/// The battle: both ready in the gameplay scene, the clock, lives and ship changes, and its end, judged by one side for
/// both.
/// </summary>
public partial class PvPManager
{
    private const float BattleWaitSeconds = 10;

    private Routine? CountOn;
    private bool onGame;
    private int timeOnGame;
    /// <summary>
    /// Holds -1 until someone dies, then the value of timeOnGame at the first death. NoteFirstDeath
    /// keeps the earliest one.
    /// </summary>
    private int timeDeadOrLeft = -1;

    private void StartPrepareBattle()
    {
        Local.InitStartGame();
        Bus.Dispatch(new EventKey.OnMatched(Opponent!));
        StartCountdown(
            PvPConfig.PrepareBattleTime,
            left => Bus.Dispatch(new EventKey.OnStartingBattle(left)),
            ReadyBattle
        );
    }

    private void ReadyBattle()
    {
        if (LocalStatus != PvPStatus.InMatchRoom)
            return;

        if (Opponent is { } opponent && opponent.IsBattleWith(Local))
        {
            StopCountdown();
            Bus.Dispatch(new EventKey.OnStartBattleScene(opponent, null));
        }
        else
        {
            OnOpponentLeftMatch();
        }
    }

    private void WaitForOpponentInBattleScene()
    {
        Logs.Log("Enter gameplay scene. Wait for opponent to start battle");
        StartCountdown(
            (int)BattleWaitSeconds,
            null,
            () =>
            {
                ForgetOpponent();
                GoToHomeScene(LeftRoomMessage);
            }
        );
        // The opponent may have been ready first, so this checks at once. It has to follow
        // StartCountdown: a battle that starts here stops that countdown, which would otherwise
        // send the player home ten seconds later.
        StartBattleWhenAvailable();
    }

    private void StartBattleWhenAvailable()
    {
        if (!Core.Network.IsInternetAvaiable)
        {
            GoToHomeScene(NoInternetMessage);
            return;
        }

        if (Opponent is not { } opponent || !opponent.IsBattleWith(Local))
        {
            GoToHomeScene(LeftRoomMessage);
            return;
        }

        if (LocalStatus == PvPStatus.PreBattle && opponent.Status == PvPStatus.PreBattle)
        {
            StopCountdown();
            StartBattle();
        }
    }

    private void StartBattle()
    {
        // A second start would take the bet again and set the clock back.
        if (LocalStatus == PvPStatus.InBattle)
            return;

        if (Opponent is not { } opponent || !opponent.IsBattleWith(Local))
        {
            Logs.Log("Opponent disconnected. Back to bet room to find new one.");
            ForgetOpponent();
            GoToHomeScene(LeftRoomMessage);
            return;
        }

        Local.StartBattle();
        if (opponent is PvPBot bot)
            bot.StartBattle();

        // The waves are drawn next, into a heap that the home screen has just left.
        GC.Collect();
        timeDeadOrLeft = -1;
        Local.InitStartGame();
        onGame = true;
        CountOn?.Stop();
        CountOn = StartRoutine(CountTimeUp());
        Bus.AddListener(EventKey.START_WAVE, OnStartWave);
        Bus.AddListener(EventKey.OnPlayerLifeTimeChanged, OnLifeChanged);
        Bus.AddListener(EventKey.OnPlayerShipChanged, OnShipChanged);

        var inventory = GameResource.PlayerInventory;
        // The stake and the entry cost are taken at the start, so a lost duel needs no further
        // charge in FinishGame.
        inventory.Remove(PvPCenter.Instance.CurrentBet);
        inventory.Remove(GameResource.PvpLevelData.GetSpendStart(CombatPowerCalculator.TotalCombatPower()));
        Game.Optional?.StartPvP();
        Bus.Dispatch(new EventKey.OnStartBattle());
    }

    private void OnStartWave()
    {
        Local.Wave++;
        // Time counts the seconds within the current wave and breaks ties between equal waves, so
        // a new wave starts it from 0.
        Local.Time = 0;
    }

    private void OnLifeChanged(object? value)
    {
        if (value is int lives)
            Local.Life = lives;
    }

    private void OnShipChanged(object? value)
    {
        if (value is not int id)
            return;

        Local.Ship = id;
        if (GameResource.ShipData.GetShipById(id) is { } ship)
            Local.Skin = ship.CurrentSkinIndex;
    }

    private IEnumerable<Wait> CountTimeUp()
    {
        // The loop has no end of its own; FinishGame or OnLeftRoom stops it. The wait comes before
        // the work, so the first counted tick makes timeOnGame 1.
        timeOnGame = 0;
        while (true)
        {
            yield return Wait.Seconds(1);
            var opponent = Opponent;
            if (!onGame || opponent is null)
                continue;

            Bus.Dispatch(new EventKey.OnResultBattleChanged(PvPPlayer.Compare(Local, opponent)));
            timeOnGame++;
            // A dead player's Time stands still, so it gains nothing in a tie while the other
            // plays on.
            if (Local.Life <= 0)
                NoteFirstDeath();
            else
                Local.Time++;
            Bus.Dispatch(EventKey.OnPVPCountOn, timeOnGame);
            if (timeDeadOrLeft > 0)
            {
                // With a death at second 40 and the clock at 43, the wait minus 3 is left. At 0
                // the judge's rule on the first death applies as well.
                var left = timeDeadOrLeft - timeOnGame + PvPConfig.TimeWaitOtherPlayer;
                Bus.Dispatch(new EventKey.OnCoundownGameOver(left, Local.Life));
            }

            // The lower actor number judges, but a paused player does not: with actors 3 and 7,
            // player 7 takes over while 3 is paused.
            if (Local.Paused == 0 && (Local.ActorNumber < opponent.ActorNumber || opponent.Paused != 0))
                CheckGameOver(opponent);
        }
    }

    private void NoteFirstDeath()
    {
        if (timeDeadOrLeft == -1)
            timeDeadOrLeft = timeOnGame;
    }

    private void CheckGameOver(PvPPlayer competitor)
    {
        // A null verdict fails the pattern too, so an undecided match simply goes on to the next
        // tick.
        if (
            !onGame || PvPJudge.Decide(Local, competitor, timeOnGame, timeDeadOrLeft) is not var (isWin, end, condition)
        )
            return;

        Logs.Log((isWin ? "WIN with: " : "LOSE with: ") + condition);
        if (isWin)
            Local.Win(end);
        else
            Local.Lose(end);

        // The judge decides for both.
        if (Local.ActorNumber >= competitor.ActorNumber)
            return;
        // The rule is not passed along here: the other side reads it from this player's End when
        // its own result arrives.
        if (isWin)
            competitor.Lose();
        else
            competitor.Win();
    }

    /// <summary>
    /// Reached from a judged result, an opponent who left or a lost connection. The check on
    /// InResult keeps a second of these from paying the reward again.
    /// </summary>
    private void FinishGame(bool isWin, PvPEnd end)
    {
        if (LocalStatus == PvPStatus.InResult)
            return;

        var center = PvPCenter.Instance;
        var bet = center.CurrentBet;
        if (isWin)
            GameResource.PlayerInventory.Add(new ItemStack(bet.id, bet.amount * PvPCenter.RewardMultiple));

        var seasons = GameResource.SeasonData;
        // Points and rank are read before FinishPvPMatch and again after it, from the same Infor,
        // so that the result can show the change.
        var (previousPoint, previousRank) = (center.Infor.rp, seasons.GetRankByScore(center.Infor.rp).level);
        var match = center.FinishPvPMatch(isWin, Local, Opponent ?? new PvPPlayer(), timeOnGame);
        var (currentPoint, currentRank) = (center.Infor.rp, seasons.GetRankByScore(center.Infor.rp).level);

        // Takes back what StartBattle registered; a listener left behind would go on changing
        // Local's wave, lives or ship after the duel.
        if (LocalStatus == PvPStatus.InBattle)
        {
            onGame = false;
            Game.Optional?.GoOutSeasonGamePlay();
            CountOn?.Stop();
            timeDeadOrLeft = -1;
            Bus.RemoveListener(EventKey.START_WAVE, OnStartWave);
            Bus.RemoveListener(EventKey.OnPlayerLifeTimeChanged, OnLifeChanged);
            Bus.RemoveListener(EventKey.OnPlayerShipChanged, OnShipChanged);
        }

        Local.FinishBattle();
        if (Opponent is PvPBot bot)
            bot.FinishBattle();

        Bus.Dispatch(
            new EventKey.OnPVPCompleted(
                isWin,
                match,
                Local.Wave,
                previousPoint,
                currentPoint,
                previousRank,
                currentRank,
                center.Infor.ws,
                end
            )
        );
    }
}
