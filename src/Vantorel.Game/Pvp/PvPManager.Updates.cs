/*
 * Turns published player states into the next step of the duel. OnPlayerPropertiesUpdate sends the
 * local player's own updates to OnLocalUpdate and a real opponent's to OnOpponentUpdate, which
 * bots reach through OnBotUpdate. Since steps such as the start of the battle and the rematch need
 * both sides, both handlers call the same check and the later update passes it. OnOtherLeftRoom
 * covers an opponent who leaves, by how far the duel has come.
 */
namespace Vantorel.Pvp;

/// <summary>
/// What the players of the room publish, and what the local player does when the opponent's state changes or he leaves.
/// </summary>
public partial class PvPManager
{
    private void CheckRematch()
    {
        if (Opponent is not { } opponent || !opponent.IsBattleWith(Local))
        {
            GoToHomeScene(LeftRoomMessage);
            return;
        }

        if (LocalStatus != PvPStatus.PreRematch || opponent.Status != PvPStatus.PreRematch)
            return;

        Logs.Log("Start Rematch with " + opponent.NickName);
        // The pair still shares its battle name, so a rematch skips the search and goes straight
        // to the preparation.
        Local.OnJoinedMatchRoom();
        StartPrepareBattle();
    }

    private void OnOpponentLeftRematch()
    {
        // The rematch countdown would otherwise end with the same notice and start a search of its
        // own.
        StopCountdown();
        ForgetOpponent();
        ShowNoti(
            LeftRoomMessage,
            () =>
            {
                // No sync here, as OnJoinedBetRoom follows at once; OnOpponentLeftMatch passes
                // true because a countdown lies between.
                Local.LeaveMatchRoom(sync: false);
                Bus.Dispatch(new EventKey.OnPvPOpponentLeftBattle(PvPStatus.None));
                OnJoinedBetRoom();
            }
        );
    }

    private void OnPlayerPropertiesUpdate(PvPPlayer record, Platform.Rooms.PropertyTable changed)
    {
        if (record.IsLocal)
        {
            OnLocalUpdate(record);
            return;
        }

        // A player in battle is left out, so the updates of a running duel do not rebuild the
        // list.
        if (record.Status != PvPStatus.InBattle)
            UpdateOtherPlayersInRoom();

        // A bot borrows a real player's account, so while one is the opponent nobody in the room can be.
        if (Opponent is { IsBot: false } opponent && record.Is(opponent))
            OnOpponentUpdate(record);
    }

    /// <summary>
    /// Local.Win and Local.Lose write the result, and FinishGame runs when that update arrives
    /// here. An update in battle without a result just refreshes the display.
    /// </summary>
    private void OnLocalUpdate(PvPPlayer record)
    {
        switch (LocalStatus)
        {
            case PvPStatus.PreJoinMatchRoom:
                JoinMatchWhenAvailable();
                break;
            case PvPStatus.PreBattle:
                WaitForOpponentInBattleScene();
                break;
            case PvPStatus.InBattle:
                Bus.Dispatch(new EventKey.OnBattleUpdate(Local));
                // The judge has published its rule beside its own result, before it wrote this one.
                var end = Local.End != PvPEnd.None ? Local.End : Opponent?.End ?? PvPEnd.None;
                if (record.IsWin)
                    FinishGame(true, end);
                else if (record.IsLose)
                    FinishGame(false, end);
                break;
            case PvPStatus.PreRematch:
                CheckRematch();
                break;
        }
    }

    private void OnOpponentUpdate(PvPPlayer record)
    {
        // The candidate has published something other than this battle, so the search goes on
        // without waiting for the candidate's time to run out.
        if (LocalStatus == PvPStatus.PreJoinMatchRoom && !record.IsBattleWith(Local))
        {
            ContinueMatching();
            return;
        }

        // Opponent still holds the last accepted record, so this recognises a move from the result
        // back to the bet room. A player waiting for a rematch has to give it up; one still at the
        // result is merely told.
        if (record.Status == PvPStatus.InBetRoom && Opponent?.Status == PvPStatus.InResult)
        {
            if (LocalStatus == PvPStatus.InResult)
                Bus.Dispatch(new EventKey.OnPvPOpponentLeftBattle(PvPStatus.None));
            else if (LocalStatus == PvPStatus.PreRematch)
                OnOpponentLeftRematch();
            return;
        }

        if (!record.IsBattleWith(Local))
            return;

        // Replaced before the switch, because the checks called there read the status from
        // Opponent and not from record.
        Opponent = record;
        switch (record.Status)
        {
            case PvPStatus.PreJoinMatchRoom:
                JoinMatchWhenAvailable();
                break;
            case PvPStatus.PreBattle:
                Logs.Log("Opponent is ready in the gameplay scene");
                StartBattleWhenAvailable();
                break;
            case PvPStatus.InBattle:
                Bus.Dispatch(new EventKey.OnBattleUpdate(record));
                // The opponent's death is timed by the local clock, and counts if the local player
                // has not died earlier.
                if (record.Life <= 0)
                    NoteFirstDeath();
                break;
            case PvPStatus.PreRematch:
                CheckRematch();
                break;
        }
    }

    private void OnOtherLeftRoom(PvPPlayer leaver)
    {
        if (!Local.IsInBattle || Opponent is not { IsBot: false } opponent || !leaver.Is(opponent))
            return;

        Logs.Log($"Opponent {leaver.NickName} left the room");
        // Kept from before the dispatch, so the event and the switch work with the same status.
        var status = LocalStatus;
        Bus.Dispatch(new EventKey.OnPvPOpponentLeftBattle(status));
        switch (status)
        {
            case PvPStatus.PreJoinMatchRoom:
                // The status stays as it is; the next pass of Matching sees the missing opponent
                // and returns the player to the search.
                ForgetOpponent();
                break;
            case PvPStatus.InMatchRoom:
                ForgetOpponent();
                // During the load nothing is shown. Once the scene is ready,
                // StartBattleWhenAvailable finds no opponent and sends the player home.
                if (SceneLoader.Optional is { IsLoading: true })
                    break;
                StopCountdown();
                ShowNoti(LeftRoomMessage, StartPerpareRematching);
                break;
            case PvPStatus.PreBattle:
                ForgetOpponent();
                GoToHomeScene(LeftRoomMessage);
                break;
            case PvPStatus.InBattle:
                // Opponent is not forgotten first, since FinishGame records the match against it.
                FinishGame(true, PvPEnd.OpponentLeft);
                break;
            case PvPStatus.InResult:
                Bus.Dispatch(new EventKey.OnPvPOpponentLeftBattle(PvPStatus.None));
                break;
            case PvPStatus.PreRematch:
                OnOpponentLeftRematch();
                break;
        }
    }

    private void StartPerpareRematching() =>
        StartCountdown(
            PvPConfig.PrepareRematchingTime,
            left => Bus.Dispatch(new EventKey.OnPerpareRematching(left)),
            OnJoinedBetRoom
        );

    /// <summary>
    /// Reached when the preparation ends without a valid opponent. The player stays in the bet room
    /// and searches again after a short countdown.
    /// </summary>
    private void OnOpponentLeftMatch()
    {
        StopCountdown();
        ForgetOpponent();
        ShowNoti(
            LeftRoomMessage,
            () =>
            {
                Local.LeaveMatchRoom(sync: true);
                Bus.Dispatch(new EventKey.OnPvPOpponentLeftBattle(PvPStatus.None));
                StartPerpareRematching();
            }
        );
    }

    private void OnBotUpdate(PvPBot bot)
    {
        // A bot's handlers stay attached to its simulation, so changes from one that is no longer
        // the opponent are ignored.
        if (Opponent == bot)
            OnOpponentUpdate(bot);
    }
}
