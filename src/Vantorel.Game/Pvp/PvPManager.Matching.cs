/*
 * Finds someone to duel within the joined bet room. OnJoinedBetRoom starts the Matching routine,
 * which looks once a frame for a candidate and, on finding one, sets Opponent and publishes the
 * name of their battle. Updates from either side then lead to JoinMatchWhenAvailable, which ends
 * the search once both name the same battle. If the time runs out first, MatchPlayer pairs the
 * player with a generated bot, or a notice says that no one was found.
 */
using Vantorel.Pvp.Bots;
using Vantorel.Pvp.Cache;

namespace Vantorel.Pvp;

/// <summary>
/// The search in the bet room: a real opponent from the server's candidates, a bot when the time runs out, and the way
/// into their battle.
/// </summary>
public partial class PvPManager
{
    private const float FetchEverySeconds = 4;
    /// <summary>
    /// How long a chosen candidate has to name the same battle before the search drops it.
    /// </summary>
    private const float CandidateSeconds = 6;

    private PvPMatchingService? matchingAPI;

    private Routine? matchingRoutine;

    private void PreJoinBetRoom()
    {
        if (LocalStatus == PvPStatus.PreJoinBetRoom)
            return;

        Local.PreJoinBetRoom();
        ShowLoading();
    }

    private void JoinCurrentBetRoom()
    {
        Local.UpdatePvpData(PrefSaver.UserPvpData);
        JoinOrCreateRoom(currentBetRoomName, "RoomType", (int)PvPConfig.RoomType.Bet);
    }

    /// <summary>
    /// Besides entering the room, this resumes the search after a duel or a lost opponent, without
    /// leaving the room. The list of others is refreshed first because Matching looks its
    /// candidates up there.
    /// </summary>
    private void OnJoinedBetRoom()
    {
        if (LocalStatus == PvPStatus.InBetRoom)
            return;

        UpdateOtherPlayersInRoom();
        Local.OnJoinedBetRoom();
        StartMatching();
    }

    private void StartMatching()
    {
        StopMatching();
        matchingRoutine = StartRoutine(Matching(PvPConfig.FindMatchingTotalTime, PvPConfig.FindBotAfterTime));
        // Requested at the start so that profiles may have arrived by the time a bot is needed.
        if (CacheUserData.BotDatasIsEmpty)
            CacheUserData.GetBotDataFromSever(null);
    }

    private void StopMatching()
    {
        matchingRoutine?.Stop();
        matchingAPI?.Stop();
        DropMatchingApi();
    }

    private void DropMatchingApi()
    {
        matchingAPI?.Dispose();
        matchingAPI = null;
    }

    private IEnumerable<Wait> Matching(float totalTime, float botAppearTime)
    {
        // Starting lastSecond at -1 makes the first pass report second 0.
        var (elapsed, lastSecond) = (0f, -1);
        var bet = PvPCenter.Instance.CurrentBet.ToShortString();
        var matching = matchingAPI = PvPMatchingService.Start(
            PvPCenter.Instance.Infor,
            $"{CurrentRegion}_{CurrentLobbyName}_{bet}"
        );
        var (registering, lastFind, lastFetch) = (true, 0f, 0f);

        while (elapsed < totalTime)
        {
            if (LocalStatus == PvPStatus.PreJoinMatchRoom)
            {
                // A candidate found at 10 seconds is dropped on the first pass after 16 unless it
                // has named this battle. Opponent is null here when the candidate left the room,
                // and this pass then returns the player to the search.
                if (Opponent is null || (elapsed - lastFind > CandidateSeconds && !Opponent.IsBattleWith(Local)))
                {
                    ForgetOpponent();
                    Local.OnJoinedBetRoom();
                    matching.Clear();
                }
            }
            else if (Opponent is not null || !matching.FoundOne)
            {
                if (elapsed - lastFetch > FetchEverySeconds)
                {
                    lastFetch = elapsed;
                    matching.FetchMatchingInfo();
                }
            }
            else if (OtherPlayersInRoom.Find(player => player.UserId == matching.OpponentID) is { } found)
            {
                lastFind = elapsed;
                // Set before the status is published, since the local update leads to
                // IsJoinMatchReady, which reads Opponent.
                Opponent = found;
                var name = BattleRoomName(found);
                Logs.Log("[PVP] PreMatch roomName=" + name + ". Waiting for opponent also PreMatch");
                Local.PreJoinMatchRoom(name);
            }
            else
            {
                // The service named someone who is not in this room's list; clearing the find lets
                // fetching resume.
                matching.Clear();
            }

            if (registering && elapsed > botAppearTime)
            {
                // Happens once. The search itself goes on until totalTime.
                registering = false;
                matching.UnRegisterService();
            }

            elapsed += Time.Delta;
            if ((int)elapsed != lastSecond)
            {
                lastSecond = (int)elapsed;
                Bus.Dispatch(new EventKey.OnMatching(lastSecond));
            }

            yield return Wait.Frame;
        }

        // Reached when the time is up; a successful pairing stops the routine from
        // JoinMatchWhenAvailable instead.
        DropMatchingApi();
        Logs.Log("Can gen bot: " + CacheUserData.CanGenerateBot);
        if (CacheUserData.CanGenerateBot && GenerateBOT() is { } bot)
        {
            MatchPlayer(bot);
            yield break;
        }

        LeaveAllRoom();
        ShowNoti("PvP/txt_found_no_one", HidePregame);
    }

    /// <summary>Both sides compute the same name: the lower actor's account first.</summary>
    private string BattleRoomName(PvPPlayer other) =>
        Local.ActorNumber < other.ActorNumber ? $"{Local.UserId}_{other.UserId}" : $"{other.UserId}_{Local.UserId}";

    /// <summary>
    /// A free player is given the battle's name at once, while one busy in another battle makes the
    /// local player go back to the search. If it already carries this same name, neither callback
    /// runs and publishing the local side completes the pair.
    /// </summary>
    private void PreJoinMatchRoom(PvPPlayer withPlayer, Action? onMatchSuccess, Action? onMatchFailed)
    {
        if (Local.IsBattleWith(withPlayer))
        {
            onMatchFailed?.Invoke();
            return;
        }

        Opponent = withPlayer;
        var name = BattleRoomName(withPlayer);
        Logs.Log("[PVP] PreJoinMatchRoom roomName=" + name);
        Local.PreJoinMatchRoom(name);
        if (!withPlayer.IsInBattle)
        {
            withPlayer.PreJoinMatchRoom(name);
            onMatchSuccess?.Invoke();
        }
        else if (withPlayer.BattleRoomName != name)
        {
            Logs.Log($"{withPlayer.NickName} is already matched with someone else.");
            ContinueMatching();
            onMatchFailed?.Invoke();
        }
    }

    private void ContinueMatching()
    {
        ForgetOpponent();
        Local.OnJoinedBetRoom();
    }

    private bool IsJoinMatchReady =>
        Opponent is { Status: PvPStatus.PreJoinMatchRoom } opponent
        && LocalStatus == PvPStatus.PreJoinMatchRoom
        && opponent.IsBattleWith(Local);

    private void JoinMatchWhenAvailable()
    {
        if (!IsJoinMatchReady || LocalStatus == PvPStatus.InMatchRoom)
            return;

        // A search left running would reach its time limit during the duel and bring in a bot.
        matchingRoutine?.Stop();
        StopMatching();
        OnJoinedMatchRoom();
    }

    private void OnJoinedMatchRoom()
    {
        if (Opponent is null || LocalStatus == PvPStatus.InMatchRoom)
            return;

        HideLoading();
        Local.OnJoinedMatchRoom();
        StartPrepareBattle();
    }

    private PvPBot? GenerateBOT()
    {
        if (CacheUserData.BotDatas?.GetRandomUser() is not { } profile)
            return null;

        // The number above the local one makes the local player the judge, who also writes the
        // bot's result.
        var record = PvPPlayer.GenerateBOT(profile.n, Local.ActorNumber + 1, profile);
        if (BotGenerator.Generate(PvPCenter.GetStreak()) is not { } simulation)
            return null;

        var bot = new PvPBot(record, simulation);
        // Each change in the simulation takes the same path as a real opponent's published update.
        simulation.OnLifeTimeChanged += _ => OnBotUpdate(bot);
        simulation.OnShipChanged += (_, _) => OnBotUpdate(bot);
        simulation.OnWaveChanged += _ => OnBotUpdate(bot);
        simulation.OnWaveElapseChanged += _ => OnBotUpdate(bot);
        return bot;
    }
}
