using System.Diagnostics;
using Vantorel.Platform.Rooms.Views;
using Vantorel.Protocol.Rooms;

namespace Vantorel.Platform.Rooms;

/// <summary>
/// The game's end of the room service. It belongs to the main thread: calls only queue a request, and all that follows
/// from them is applied and reported, one change at a time, inside <see cref="Pump"/>.
/// </summary>
public class RoomClient : IDisposable
{
    private static readonly TimeSpan HeartbeatPeriod = TimeSpan.FromSeconds(1);

    private readonly Queue<Action<IRoomCallbacks>> localNews = new();
    private readonly RoomViews views;
    private IRoomCallbacks[] targets = [];
    private RoomLink? link;
    private long lastHeartbeat;
    private string askedRegion = "";

    public RoomClient() => views = new RoomViews(this);

    /// <summary>
    /// Makes <see cref="Pump"/> go to the service and back, so that a frame reports the answers to what was asked and
    /// everything that other players did before it. Frames that outrun the wall clock need this, or a round trip would
    /// cost them seconds of game time, more on a busy machine.
    /// </summary>
    public bool WaitsForAnswers { get; init; } = !World.Options.RealTime;

    public RoomClientState State { get; private set; }
    public bool IsConnectedAndReady => State is RoomClientState.Connected or RoomClientState.InRoom;

    /// <summary>Empty until the first connection.</summary>
    public string Region { get; private set; } = "";

    /// <summary>The region that the next connection insists on; empty to take the server's.</summary>
    public string FixedRegion { get; set; } = "";

    /// <summary>Games of different versions see and join only rooms of their own version.</summary>
    public string GameVersion { get; set; } = "";

    /// <summary>The lobby that was joined last; it stays readable inside a room.</summary>
    public Lobby CurrentLobby { get; private set; } = Lobby.Default;

    public Room? CurrentRoom { get; private set; }

    /// <summary>The same object for the life of the client. It takes its nickname and properties into each room.</summary>
    public RoomPlayer LocalPlayer => field ??= Attach(CreatePlayer("", RoomPlayer.NoActor, isLocal: true, []));

    /// <summary>The other members of the room, by rising actor number.</summary>
    public IEnumerable<RoomPlayer> OtherPlayers => CurrentRoom?.Players.Where(player => !player.IsLocal) ?? [];

    public bool IsMasterClient => CurrentRoom?.MasterClient == LocalPlayer;

    public void AddCallbacks(IRoomCallbacks target) => targets = [.. targets.Union([target])];

    public void RemoveCallbacks(IRoomCallbacks target) => targets = [.. targets.Except([target])];

    /// <summary>Always ends in connected-to-master or disconnected, also when there is a connection already.</summary>
    public void Connect(Task<Uri> server, string key)
    {
        if (link is null)
        {
            link = new RoomLink(server, key);
            askedRegion = FixedRegion;
            State = RoomClientState.Connecting;
        }
        else if (State is not (RoomClientState.Connecting or RoomClientState.Leaving))
        {
            localNews.Enqueue(target => target.OnConnectedToMaster());
        }
    }

    public void Disconnect()
    {
        if (link is null)
            return;

        Dispose();
        localNews.Enqueue(target => target.OnDisconnected(DisconnectCause.ByClient));
    }

    /// <summary>Closes the connection without a report.</summary>
    public void Dispose()
    {
        link?.Close();
        link = null;
        localNews.Clear();
        ExitRoom(RoomClientState.Disconnected);
    }

    public void JoinLobby(Lobby lobby) => link?.Send(new RoomRequest.JoinLobby(lobby.Name, GameVersion));

    public void LeaveLobby() => link?.Send(new RoomRequest.LeaveLobby());

    /// <param name="lobby">Where a room that this makes is listed; the default lobby if none is given.</param>
    public void JoinOrCreateRoom(string name, RoomOptions options, Lobby? lobby = null)
    {
        if (State != RoomClientState.Connected)
        {
            var code = CurrentRoom is null ? JoinError.Refused : JoinError.AlreadyInRoom;
            var message = $"No room can be joined while {State}.";
            localNews.Enqueue(target => target.OnJoinRoomFailed(code, message));
            return;
        }

        State = RoomClientState.Joining;
        var (roomTable, ownTable) = (options.Properties?.ToWire() ?? [], LocalPlayer.CustomProperties.ToWire());
        SendToRoom(
            new RoomRequest.JoinRoom(
                name,
                options.MaxPlayers,
                roomTable,
                LocalPlayer.NickName,
                ownTable,
                (lobby ?? Lobby.Default).Name,
                options.PropertiesListedInLobby,
                options.PublishUserId,
                GameVersion
            )
        );
    }

    /// <summary>Ends in left-room, then connected-to-master. Outside a room it does nothing.</summary>
    public void LeaveRoom()
    {
        if (SendToRoom(new RoomRequest.LeaveRoom()))
            State = RoomClientState.Leaving;
    }

    /// <summary>Copies a template that has a <see cref="NetworkView"/>, here at once and then for every other member.</summary>
    public NetworkView Spawn(
        string template,
        Vector2 position,
        float rotation = 0,
        byte group = 0,
        object[]? data = null
    ) => views.SpawnOwn(template, position, rotation, group, data ?? []);

    /// <summary>Reports what has happened and tells the service that the game still runs. Call it once a frame.</summary>
    public void Pump()
    {
        if (WaitsForAnswers)
            link?.AwaitAnswers();

        // What the callbacks cause waits for the next frame.
        var (pumped, arrived) = (link, link?.Waiting ?? 0);
        for (var count = localNews.Count; count > 0 && localNews.TryDequeue(out var report); count--)
            Raise(report);
        for (; arrived > 0 && link == pumped && link!.TryTake(out var news); arrived--)
            Apply(news);

        views.Update();
        if (link is not null && Stopwatch.GetElapsedTime(lastHeartbeat) >= HeartbeatPeriod)
        {
            lastHeartbeat = Stopwatch.GetTimestamp();
            link.Send(new RoomRequest.Heartbeat());
        }
    }

    /// <summary>Sends a request that means something only in a room, or on the way into one.</summary>
    internal bool SendToRoom(RoomRequest request)
    {
        if (State is not (RoomClientState.Joining or RoomClientState.InRoom))
            return false;

        link!.Send(request);
        return true;
    }

    protected virtual RoomPlayer CreatePlayer(
        string nickName,
        int actorNumber,
        bool isLocal,
        PropertyTable properties
    ) => new(nickName, actorNumber, isLocal, properties);

    private void Apply(RoomEvent news)
    {
        switch (news)
        {
            case RoomEvent.Welcome welcome:
                Welcome(welcome);
                break;
            case RoomLink.Ended { Cause: DisconnectCause.CustomAuthenticationFailed } refused:
                Dispose();
                Log.Warning($"The room service refused the key: {refused.Reason}");
                Raise(
                    target => target.OnCustomAuthenticationFailed(refused.Reason),
                    target => target.OnDisconnected(refused.Cause)
                );
                break;
            case RoomLink.Ended ended:
                Dispose();
                Log.Info($"The connection to the room service ended: {ended.Reason}");
                Raise(target => target.OnDisconnected(ended.Cause));
                break;
            case RoomEvent.Refused refused:
                Log.Warning($"The room service refused a request: {refused.Reason}");
                break;
            case RoomEvent.JoinedLobby lobby:
                CurrentLobby = new Lobby(lobby.Name);
                Raise(
                    target => target.OnJoinedLobby(),
                    target => target.OnRoomListUpdate(lobby.Rooms),
                    target => target.OnLobbyStatisticsUpdate(lobby.Statistics ?? [])
                );
                break;
            case RoomEvent.LeftLobby:
                Raise(target => target.OnLeftLobby());
                break;
            case RoomEvent.JoinedRoom joined:
                EnterRoom(joined);
                break;
            case RoomEvent.JoinFailed { Creating: true } failed:
                State = RoomClientState.Connected;
                Raise(
                    target => target.OnCreateRoomFailed(failed.Error, failed.Reason),
                    target => target.OnJoinRoomFailed(failed.Error, failed.Reason)
                );
                break;
            case RoomEvent.JoinFailed failed:
                State = RoomClientState.Connected;
                Raise(target => target.OnJoinRoomFailed(failed.Error, failed.Reason));
                break;
            case RoomEvent.LeftRoom:
                ExitRoom(RoomClientState.Connected);
                Raise(target => target.OnLeftRoom(), target => target.OnConnectedToMaster());
                break;
            case var _ when CurrentRoom is { } room:
                ApplyInRoom(room, news);
                break;
        }
    }

    private void ApplyInRoom(Room room, RoomEvent news)
    {
        switch (news)
        {
            case RoomEvent.PlayerEntered entered:
                var newcomer = AddOther(room, entered.Member);
                Raise(target => target.OnPlayerEnteredRoom(newcomer));
                break;
            case RoomEvent.PlayerLeft left when room.Find(left.Actor) is { } leaver:
                RemoveOther(room, leaver);
                break;
            case RoomEvent.PlayerRenamed renamed when room.Find(renamed.Actor) is { } player:
                player.NickName = NickNames.Clean(renamed.NickName);
                break;
            case RoomEvent.PlayerChanged changed when room.Find(changed.Actor) is { } player:
                player.CustomProperties.Merge(changed.Properties);
                Raise(target => target.OnPlayerPropertiesUpdate(player, PropertyTable.From(changed.Properties)));
                break;
            case RoomEvent.RoomChanged changed:
                room.CustomProperties.Merge(changed.Properties);
                Raise(target => target.OnRoomPropertiesUpdate(PropertyTable.From(changed.Properties)));
                break;
            default:
                views.Apply(news);
                break;
        }
    }

    private void Welcome(RoomEvent.Welcome welcome)
    {
        if (askedRegion.Length > 0 && askedRegion != welcome.Region)
        {
            Dispose();
            Log.Warning($"The room service serves the region {welcome.Region}, not {askedRegion}.");
            Raise(target => target.OnDisconnected(DisconnectCause.InvalidRegion));
            return;
        }

        (LocalPlayer.UserId, Region, State) = (welcome.UserId, welcome.Region, RoomClientState.Connected);
        var answer = new Dictionary<string, object> { ["UserId"] = welcome.UserId };
        RegionHandler? regions = askedRegion.Length == 0 ? new([welcome.Region]) : null;
        Raise(
            target => target.OnConnected(),
            target => target.OnCustomAuthenticationResponse(answer),
            target =>
            {
                if (regions is not null)
                    target.OnRegionListReceived(regions);
            },
            target => target.OnConnectedToMaster()
        );
    }

    private void EnterRoom(RoomEvent.JoinedRoom joined)
    {
        CurrentRoom = new Room(this, joined);
        foreach (var member in joined.Members[..^1])
            AddOther(CurrentRoom, member);
        LocalPlayer.ActorNumber = joined.Members[^1].Actor;
        CurrentRoom.Add(LocalPlayer);

        if (State == RoomClientState.Joining)
            State = RoomClientState.InRoom;
        if (joined.Created)
            Raise(target => target.OnCreatedRoom(), target => target.OnJoinedRoom());
        else
            Raise(target => target.OnJoinedRoom());
    }

    private void ExitRoom(RoomClientState next)
    {
        State = next;
        foreach (var player in OtherPlayers)
            player.Client = null;
        CurrentRoom = null;
        LocalPlayer.ActorNumber = RoomPlayer.NoActor;
        views.Clear();
    }

    private RoomPlayer AddOther(Room room, MemberState member)
    {
        // Another game's server may pass on what ours would not: a name that could break the screen is not shown.
        var nickName = NickNames.Clean(member.NickName);
        var player = CreatePlayer(nickName, member.Actor, isLocal: false, PropertyTable.From(member.Properties));
        player.UserId = member.UserId;
        room.Add(Attach(player));
        return player;
    }

    private void RemoveOther(Room room, RoomPlayer leaver)
    {
        var wasMaster = room.MasterClient == leaver;
        room.Remove(leaver);
        leaver.Client = null;
        views.RemoveThoseOf(leaver.ActorNumber);

        if (wasMaster)
            Raise(
                target => target.OnMasterClientSwitched(room.MasterClient),
                target => target.OnPlayerLeftRoom(leaver)
            );
        else
            Raise(target => target.OnPlayerLeftRoom(leaver));
    }

    private RoomPlayer Attach(RoomPlayer player)
    {
        player.Client = this;
        return player;
    }

    /// <summary>Makes the reports in turn, unless one of them ends the connection that the rest are about.</summary>
    private void Raise(params ReadOnlySpan<Action<IRoomCallbacks>> reports)
    {
        var about = link;
        foreach (var report in reports)
        {
            foreach (var target in targets)
            {
                try
                {
                    report(target);
                }
                catch (Exception exception) when (Log.Survive(exception)) { }
            }

            if (link != about)
                return;
        }
    }
}
