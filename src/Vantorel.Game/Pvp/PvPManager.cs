using Vantorel.Pvp.Network;

namespace Vantorel.Pvp;

/// <summary>
/// Runs the local player's duels, from the chosen bet to a paired opponent, the battle, its result and the rematch.
/// Both players stay in one room for each bet throughout; a battle is only a name that both publish. The player with
/// the lower actor number judges, and writes the result for both.
/// </summary>
public sealed partial class PvPManager : PvPService<PvPManager, PvPPlayer>
{
    public const string LobbyName = "1v1";

    private string currentBetRoomName = "";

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

    private void ForgetOpponent() => Opponent = null;
}
