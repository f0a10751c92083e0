using Vantorel.Frontend;
using Vantorel.Frontend.Home;
using Vantorel.Match;
using Vantorel.Pvp.Bots;
using Vantorel.Pvp.Cache;
using Vantorel.Pvp.Network;
using Vantorel.Pvp.Screens;

namespace Vantorel.Pvp;

/// <summary>
/// Runs the local player's duels, from the chosen bet to a paired opponent, the battle, its result and the rematch.
/// Both players stay in one room for each bet throughout; a battle is only a name that both publish. The player with
/// the lower actor number judges, and writes the result for both.
/// </summary>
public sealed class PvPManager : PvPService<PvPManager, PvPPlayer>
{
    public const string LobbyName = "1v1";
    private const string LeftRoomMessage = "PvP/pvp_one_player_left_room";
    private const string NoInternetMessage = "PvP/txt_no_internet";
    private const string DisconnectedMessage = "PvP/popup_disconnected";
    private const float FetchEverySeconds = 4;
    private const float CandidateSeconds = 6;
    private const float BattleWaitSeconds = 10;

    private PvPMatchingService? matchingAPI;
    private string currentBetRoomName = "";
    private Routine? CountOn;
    private bool onGame;
    private int timeOnGame;
    private int timeDeadOrLeft = -1;
    private Routine? matchingRoutine;
    private Routine? countdownRoutine;

    /// <summary>The opponent as last accepted, or a bot.</summary>
    public PvPPlayer? Opponent { get; private set; }

    protected override string TemplateResourcesPath => "";

    public PvPStatus LocalStatus => LocalPlayer?.Status ?? PvPStatus.None;

    public bool CanRematch =>
        Opponent is { IsBot: false } opponent && LocalPlayer is { } local && opponent.IsBattleWith(local);

    private static EventDispatcher Bus => EventDispatcher.Instance;

    private PvPPlayer Local => LocalPlayer!;

    public void JoinBetRoom(string betRoomName)
    {
        if (LocalStatus == PvPStatus.PreJoinBetRoom)
            return;

        currentBetRoomName = betRoomName;
        PreJoinBetRoom();
        if (IsReady)
        {
            JoinCurrentBetRoom();
            return;
        }

        Logs.Log("Waiting... Server is not ready.");
        StartConnection(false);
    }

    public void LeaveAllRoom()
    {
        StopMatching();
        StopCountdown();
        ResetState();
        LeaveRoom();
    }

    /// <summary>Pairs with the player given, who follows at once if it has no battle of its own.</summary>
    public void MatchPlayer(PvPPlayer withPlayer) => PreJoinMatchRoom(withPlayer, null, null);

    /// <summary>The match has loaded its scene for a duel.</summary>
    public void CanStartGame()
    {
        if (IsReady && Local.IsInBattle)
        {
            Local.OnJoinBattleRoom();
            if (Opponent is PvPBot bot)
                bot.OnJoinBattleRoom();
            return;
        }

        GoToHomeScene(NoInternetMessage);
    }

    public void FindNewMatch()
    {
        if (LocalStatus != PvPStatus.InResult)
            return;

        Logs.Log("Find new match");
        ForgetOpponent();
        OnJoinedBetRoom();
    }

    public void ReMatch()
    {
        if (!CanRematch)
            return;

        Local.PreRematch();
        StartCountdown(
            PvPConfig.ReMatchWaitingTime,
            left => Bus.Dispatch(new EventKey.OnWaitOpponentRematch(Opponent, left)),
            () =>
                ShowNoti(
                    LeftRoomMessage,
                    () =>
                    {
                        ForgetOpponent();
                        StartMatching();
                    }
                )
        );
    }

    protected override void InitLocalPlayer()
    {
        base.InitLocalPlayer();
        Local.Init(PvPCenter.Instance.Infor);
        Local.SetNickName(PvPCenter.Instance.Infor.n);
    }

    protected override void RegisterCallback()
    {
        onStartConnection += ShowLoading;
        onConnectedToMaster += () => JoinLobby(LobbyName);
        onDisconnected += OnDisconnected;
        onJoinedLobby += OnJoinedLobby;
        onJoinedRoom += OnJoinedRoom;
        onJoinRoomFailed += OnJoinRoomFailed;
        onLeftRoom += OnLeftRoom;
        onOtherLeftRoom += OnOtherLeftRoom;
        onPlayerPropertiesUpdate += OnPlayerPropertiesUpdate;
    }

    // Losing the focus is not a pause: only a minimised game gives up its duel.
    protected override void OnApplicationPaused(bool paused)
    {
        if (paused && IsInRoom)
            Disconnect();
    }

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

    private void OnJoinedLobby()
    {
        HideLoading();
        if (LocalStatus == PvPStatus.PreJoinBetRoom)
            JoinCurrentBetRoom();
    }

    private void OnJoinedRoom()
    {
        HideLoading();
        if (LocalStatus == PvPStatus.PreJoinBetRoom)
            OnJoinedBetRoom();
        else if (LocalStatus == PvPStatus.None)
            LeaveRoom();
        Bus.Dispatch(EventKey.OnPVPJoinedBetRoom);
    }

    private void OnJoinRoomFailed()
    {
        HideLoading();
        ShowNoti("PvP/msg_join_room_fail", null);
        ResetState();
    }

    private void OnLeftRoom()
    {
        HideLoading();
        if (LocalStatus is not (PvPStatus.PreBattle or PvPStatus.InBattle))
            ForgetOpponent();
        CountOn?.Stop();
    }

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
                Opponent = found;
                var name = BattleRoomName(found);
                Logs.Log("[PVP] PreMatch roomName=" + name + ". Waiting for opponent also PreMatch");
                Local.PreJoinMatchRoom(name);
            }
            else
            {
                matching.Clear();
            }

            if (registering && elapsed > botAppearTime)
            {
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

        DropMatchingApi();
        Logs.LogError("Can gen bot: " + CacheUserData.CanGenerateBot);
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
        inventory.Remove(PvPCenter.Instance.CurrentBet);
        inventory.Remove(GameResource.PvpLevelData.GetSpendStart(CombatPowerCalculator.TotalCombatPower()));
        Game.Optional?.StartPvP();
        Bus.Dispatch(new EventKey.OnStartBattle());
    }

    private void OnStartWave()
    {
        Local.Wave++;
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
        timeOnGame = 0;
        while (true)
        {
            yield return Wait.Seconds(1);
            if (!onGame || Opponent is not { } opponent)
                continue;

            Bus.Dispatch(new EventKey.OnResultBattleChanged(PvPPlayer.Compare(Local, opponent)));
            timeOnGame++;
            if (Local.Life <= 0)
                NoteFirstDeath();
            else
                Local.Time++;
            Bus.Dispatch(EventKey.OnPVPCountOn, timeOnGame);
            if (timeDeadOrLeft > 0)
            {
                var left = timeDeadOrLeft - timeOnGame + PvPConfig.TimeWaitOtherPlayer;
                Bus.Dispatch(new EventKey.OnCoundownGameOver(left, Local.Life));
            }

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
        if (isWin)
            competitor.Lose();
        else
            competitor.Win();
    }

    private void FinishGame(bool isWin, PvPEnd end)
    {
        if (LocalStatus == PvPStatus.InResult)
            return;

        var center = PvPCenter.Instance;
        var bet = center.CurrentBet;
        if (isWin)
            GameResource.PlayerInventory.Add(new ItemStack(bet.id, bet.amount * PvPCenter.RewardMultiple));

        var seasons = GameResource.SeasonData;
        var (previousPoint, previousRank) = (center.Infor.rp, seasons.GetRankByScore(center.Infor.rp).level);
        var match = center.FinishPvPMatch(isWin, Local, Opponent ?? new PvPPlayer(), timeOnGame);
        var (currentPoint, currentRank) = (center.Infor.rp, seasons.GetRankByScore(center.Infor.rp).level);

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
        Local.OnJoinedMatchRoom();
        StartPrepareBattle();
    }

    private void OnOpponentLeftRematch()
    {
        StopCountdown();
        ForgetOpponent();
        ShowNoti(
            LeftRoomMessage,
            () =>
            {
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

        if (record.Status != PvPStatus.InBattle)
            UpdateOtherPlayersInRoom();

        // A bot borrows a real player's account, so while one is the opponent nobody in the room can be.
        if (Opponent is { IsBot: false } opponent && record.Is(opponent))
            OnOpponentUpdate(record);
    }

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
        if (LocalStatus == PvPStatus.PreJoinMatchRoom && !record.IsBattleWith(Local))
        {
            ContinueMatching();
            return;
        }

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
        var status = LocalStatus;
        Bus.Dispatch(new EventKey.OnPvPOpponentLeftBattle(status));
        switch (status)
        {
            case PvPStatus.PreJoinMatchRoom:
                ForgetOpponent();
                break;
            case PvPStatus.InMatchRoom:
                ForgetOpponent();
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

    private void OnDisconnected()
    {
        HideLoading();
        var status = LocalStatus;
        Logs.Log("Disconnected while " + status);
        switch (status)
        {
            case PvPStatus.PreJoinBetRoom or PvPStatus.PreJoinMatchRoom:
                ShowDisconnected();
                break;
            case PvPStatus.InBetRoom:
                StopMatching();
                ShowDisconnected();
                break;
            case PvPStatus.InMatchRoom when SceneLoader.Optional is { IsLoading: true }:
                break;
            case PvPStatus.InMatchRoom when SceneDefined.CurrentIndex == SceneDefined.ByIndex.Home:
                StopCountdown();
                ShowDisconnected();
                break;
            case PvPStatus.InMatchRoom when SceneDefined.CurrentIndex == SceneDefined.ByIndex.GamePlay:
                GoToHomeScene(DisconnectedMessage);
                break;
            case PvPStatus.PreBattle:
                GoToHomeScene(DisconnectedMessage);
                break;
            case PvPStatus.InBattle:
                FinishGame(false, PvPEnd.ConnectionLost);
                break;
            case PvPStatus.PreRematch:
                ShowNoti(DisconnectedMessage, HidePregame);
                break;
        }

        ResetState();
        if (SceneLoader.Optional is { IsLoading: false })
            Bus.Dispatch(EventKey.OnPVPDisconnected);
    }

    private void ShowDisconnected() =>
        ShowNoti(
            DisconnectedMessage,
            () =>
            {
                ResetState();
                HidePregame();
            }
        );

    private static void HidePregame()
    {
        if (HomeHUD.Optional is { } home)
            home.Hide(home.GetActiveFrame<PvPPregame1vs1>());
    }

    private void ResetState()
    {
        ForgetOpponent();
        Local.ResetStatus();
    }

    private void GoToHomeScene(string message)
    {
        LeaveAllRoom();
        ShowNoti(
            message,
            () =>
                SceneLoader.Instance.LoadSceneAsyn(
                    SceneDefined.ByIndex.Home,
                    onFadeOut: PvPGameOver.OpenPvPScreens,
                    loadingContent: SceneLoader.LoadingText
                )
        );
    }

    private static void ShowNoti(string message, Action? callback)
    {
        if (PopupHUD.Optional is null)
            return;

        Messages.Failure(message).OnClose(callback);
    }

    private static void ShowLoading() => LoadingHUD.Optional?.Show<LoadingPopup>();

    private static void HideLoading() => LoadingHUD.Optional?.Hide<LoadingPopup>();

    private void ForgetOpponent() => Opponent = null;

    /// <summary>One countdown at a time: it reports the seconds left, down to 0, then ends.</summary>
    private void StartCountdown(int duration, Action<int>? onUpdated, Action? onCompleted)
    {
        StopCountdown();
        countdownRoutine = StartRoutine(Countdown(duration, onUpdated, onCompleted));
    }

    private void StopCountdown()
    {
        countdownRoutine?.Stop();
        countdownRoutine = null;
    }

    private static IEnumerable<Wait> Countdown(int duration, Action<int>? onUpdated, Action? onCompleted)
    {
        for (var left = duration; left >= 0; left--)
        {
            onUpdated?.Invoke(left);
            if (left > 0)
                yield return Wait.Seconds(1);
        }

        onCompleted?.Invoke();
    }

    private PvPBot? GenerateBOT()
    {
        if (CacheUserData.BotDatas?.GetRandomUser() is not { } profile)
            return null;

        var record = PvPPlayer.GenerateBOT(profile.n, Local.ActorNumber + 1, profile);
        if (BotGenerator.Generate(PvPCenter.GetStreak()) is not { } simulation)
            return null;

        var bot = new PvPBot(record, simulation);
        simulation.OnLifeTimeChanged += _ => OnBotUpdate(bot);
        simulation.OnShipChanged += (_, _) => OnBotUpdate(bot);
        simulation.OnWaveChanged += _ => OnBotUpdate(bot);
        simulation.OnWaveElapseChanged += _ => OnBotUpdate(bot);
        return bot;
    }

    private void OnBotUpdate(PvPBot bot)
    {
        if (Opponent == bot)
            OnOpponentUpdate(bot);
    }
}
