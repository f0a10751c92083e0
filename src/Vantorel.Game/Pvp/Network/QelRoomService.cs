using Vantorel.Platform;
using Vantorel.Platform.Accounts;
using Vantorel.Platform.Rooms;
using Vantorel.Protocol.Rooms;
using Vantorel.Services.Remote;

namespace Vantorel.Pvp.Network;

/// <summary>
/// Stands between the game and the room service: connects, joins lobbies and rooms, turns each report of the service
/// into an event, keeps the local player's table and the list of the others, and pushes the table once a frame.
/// Every report arrives on the main thread, one at a time, in the server's order.
/// </summary>
/// <typeparam name="T">The service itself.</typeparam>
/// <typeparam name="P">The table of a player.</typeparam>
public abstract class QelRoomService<T, P> : SingletonFreeAlive<T>, IRoomCallbacks
    where T : QelRoomService<T, P>
    where P : PvPPlayerProperties, new()
{
    private const string FixRegionKey = "FixRegion";

    public bool autoConnect = true;
    public SyncOn syncOn = SyncOn.AfterFrame;
    public float syncCustomDeltaTime = 0.5f;
    public bool logAllPlayerUpdate;

    private bool isInRoom;
    private float nextTimedSync = 1;
    private ResourcesPath? templates;

    public event Action? onStartConnection;
    public event Action? onConnectedToMaster;
    public event Action? onDisconnected;
    public event Action? onJoinedLobby;
    public event Action? onLeftLobby;
    public event Action<IReadOnlyList<RoomInfo>>? onRoomListUpdate;
    public event Action<P>? onMasterClientSwitched;
    public event Action<P>? onOtherEnteredRoom;
    public event Action<P>? onOtherLeftRoom;
    public event Action<P, PropertyTable>? onPlayerPropertiesUpdate;
    public event Action<PropertyTable>? onRoomPropertiesUpdate;
    public event Action? onCreatedRoom;
    public event Action? onJoinedRoom;
    public event Action? onJoinRoomFailed;
    public event Action? onLeftRoom;

    /// <summary>Connected, and in a lobby: a room may be asked for.</summary>
    public bool IsReady { get; private set; }

    public bool IsInRoom => isInRoom;

    public P? LocalPlayer { get; private set; }

    public List<P> OtherPlayersInRoom { get; private set; } = [];

    public RoomClient Client { get; } = new();

    public bool IsConnectedToMasterServer => Client.IsConnectedAndReady;

    public bool IsRoomOwner => Client.IsMasterClient;

    public bool IsMasterClient => Client.IsMasterClient;

    public Room? CurrentRoom => Client.CurrentRoom;

    public string CurrentLobbyName => Client.CurrentLobby.Name;

    /// <summary>The one region that the service reports, whatever was asked for.</summary>
    public string CurrentRegion => Client.Region;

    /// <summary>The region that later connections ask for; remote values set it.</summary>
    public string FixedRegion { get; private set; } = "";

    public virtual string GameVersion => "";

    /// <summary>The paths of the templates that the service may spawn; loaded on first use.</summary>
    public ResourcesPath? Templates
    {
        get
        {
            if (templates is not null)
                return templates;

            templates = Assets.TryLoad<ResourcesPath>(TemplateResourcesPath);
            if (templates is null)
                Logs.LogError("[PvP] Resources file not found: Resources/" + TemplateResourcesPath);
            return templates;
        }
    }

    /// <summary>Where <see cref="Templates"/> are; empty for a service that spawns nothing.</summary>
    protected abstract string TemplateResourcesPath { get; }

    public static bool IsDebug => Logs.IsEnable();

    public void Preload(bool connect) => autoConnect = connect;

    public void StartConnection(bool autoSyncScene)
    {
        if (IsReady)
            return;

        DebugLog($"StartConnection: GameVersion={GameVersion}{ConnectionSettings()}");
        IsReady = isInRoom = false;
        onStartConnection?.Invoke();
        Client.Connect(Device.ServerAddress, Account.Key ?? "");
    }

    /// <summary>Where the service is reached; the account's key stays out of the log.</summary>
    private static string ConnectionSettings()
    {
        var server = Device.ServerAddress is { IsCompletedSuccessfully: true } known ? known.Result : null;
        return $"\n[useNameServer=False, address={server?.Host}, port = {server?.Port}, protocol={server?.Scheme}]";
    }

    public void Disconnect()
    {
        IsReady = isInRoom = false;
        Client.Disconnect();
    }

    public void JoinLobby() => JoinLobby(Lobby.Default);

    public void JoinLobby(string name) => JoinLobby(new Lobby(name));

    public void JoinLobby(Lobby lobby)
    {
        IsReady = false;
        Client.JoinLobby(lobby);
    }

    public void LeaveLobby()
    {
        IsReady = false;
        Client.LeaveLobby();
    }

    public void JoinOrCreateRoom(string name, string key, object value) => JoinOrCreateRoom(name, 0, [(key, value)]);

    public void JoinOrCreateRoom(string name, byte maxPlayers, params (object? Key, object? Value)[]? properties)
    {
        if (!IsReady || !Client.IsConnectedAndReady)
        {
            IsReady = false;
            DebugLog("Server is not ready, please re call at OnConnectedToMaster..");
            return;
        }

        isInRoom = false;
        Client.JoinOrCreateRoom(name, new RoomOptions(maxPlayers, ToHashtable(properties)));
        DebugLog("Start JoinOrCreateRoom name=" + name);
    }

    public void LeaveRoom()
    {
        DebugLog("Prepare leave roomname=" + (Client.CurrentRoom?.Name ?? "EMPTY"));
        IsReady = isInRoom = false;
        Client.LeaveRoom();
    }

    public void UpdateOtherPlayersInRoom()
    {
        OtherPlayersInRoom.Clear();
        foreach (var player in Client.OtherPlayers)
            OtherPlayersInRoom.Add(player.To<P>());
        DebugLog($"OtherPlayersInRoom={OtherPlayersInRoom.Count}");
    }

    /// <summary>The pairs whose key prints as a text, in order; none for none.</summary>
    public static PropertyTable? ToHashtable(params (object? Key, object? Value)[]? pairs)
    {
        if (pairs is not { Length: > 0 })
            return null;

        var table = new PropertyTable();
        foreach (var (key, value) in pairs)
        {
            if (key?.ToString() is { Length: > 0 })
                table[key] = value;
        }

        return table;
    }

    public void DebugLog(string text, bool failed = false) => DebugLog("", text, failed);

    public void DebugLog(string nickName, string text, bool failed)
    {
        if (!IsDebug)
            return;

        var type = $"<color=green>[{typeof(T).Name}]</color>";
        var who = nickName.Length > 0 ? $"<color=yellow>[{nickName}]</color>" : "";
        var words = failed ? $"<color=red>{text}</color>" : text;
        Logs.Log($"{type}{who} {words}");
    }

    protected virtual void InitLocalPlayer() => LocalPlayer = Client.LocalPlayer.To<P>();

    protected abstract void RegisterCallback();

    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnFixedUpdate() { }

    // The table and the handlers exist from the first use, which may ask for a room before the first frame.
    protected override void OnCreated()
    {
        InitLocalPlayer();
        RegisterCallback();
        Client.AddCallbacks(this);
        RemoteConfig.GetStringAsync(
            FixRegionKey,
            region =>
            {
                FixedRegion = region;
                DebugLog("Remote connection to FixRegion=" + region);
            }
        );
    }

    protected override void OnStarted()
    {
        if (autoConnect)
            StartConnection(false);
        OnStart();
    }

    protected override void Update()
    {
        // The service's news of the last frame come first, so this frame's work sees them.
        Client.Pump();
        OnUpdate();
        if (syncOn == SyncOn.EveryFrame)
            SyncPlayerProperties();
        else if (syncOn == SyncOn.CustomDeltaTime && (nextTimedSync -= Time.Delta) <= 0)
        {
            nextTimedSync += Math.Max(syncCustomDeltaTime, Time.Delta);
            SyncPlayerProperties();
        }
    }

    protected override void LateUpdate()
    {
        OnLateUpdate();
        if (syncOn == SyncOn.AfterFrame)
            SyncPlayerProperties();
    }

    protected override void FixedUpdate()
    {
        OnFixedUpdate();
        if (syncOn == SyncOn.PhysicsStep)
            SyncPlayerProperties();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Client.RemoveCallbacks(this);
        Client.Dispose();
    }

    private void SyncPlayerProperties()
    {
        if (!isInRoom)
            return;

        if (LocalPlayer is null)
            Logs.LogError("[PvP] LocalPlayer is null!");
        else
            LocalPlayer.SyncProperties(false);
    }

    void IRoomCallbacks.OnConnectedToMaster()
    {
        DebugLog(
            $"Connect to MasterServer successfully. Current region={CurrentRegion}. Ready for client implementing."
        );
        onConnectedToMaster?.Invoke();
    }

    void IRoomCallbacks.OnDisconnected(DisconnectCause cause)
    {
        DebugLog("Disconnected cause: " + cause);
        IsReady = isInRoom = false;
        onDisconnected?.Invoke();
    }

    void IRoomCallbacks.OnJoinedLobby()
    {
        DebugLog("OnJoinedLobby: " + CurrentLobbyName);
        IsReady = true;
        onJoinedLobby?.Invoke();
    }

    void IRoomCallbacks.OnLeftLobby()
    {
        DebugLog("OnLeftLobby: " + CurrentLobbyName);
        onLeftLobby?.Invoke();
    }

    void IRoomCallbacks.OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms)
    {
        if (IsDebug)
        {
            var list = string.Concat(rooms.Select(room => $"\n[roomName:{room.Name}, maxPlayers:{room.MaxPlayers}]"));
            DebugLog($"OnRoomListUpdate: roomCount={rooms.Count}, roomInfo={list}");
        }

        onRoomListUpdate?.Invoke(rooms);
    }

    void IRoomCallbacks.OnCreatedRoom()
    {
        DebugLog($"OnCreatedRoom: roomName={CurrentRoom?.Name}, maxPlayers={CurrentRoom?.MaxPlayers}");
        onCreatedRoom?.Invoke();
    }

    void IRoomCallbacks.OnJoinedRoom()
    {
        DebugLog(
            $"OnJoinedRoom: roomName={CurrentRoom?.Name}, playerCount={CurrentRoom?.PlayerCount} maxPlayers={CurrentRoom?.MaxPlayers}"
        );
        isInRoom = true;
        UpdateOtherPlayersInRoom();
        onJoinedRoom?.Invoke();
    }

    void IRoomCallbacks.OnJoinRoomFailed(JoinError code, string message)
    {
        DebugLog($"OnJoinRoomFailed: code={code}, message={message}", failed: true);
        onJoinRoomFailed?.Invoke();
    }

    void IRoomCallbacks.OnLeftRoom()
    {
        DebugLog("OnLeftRoom");
        IsReady = isInRoom = false;
        UpdateOtherPlayersInRoom();
        onLeftRoom?.Invoke();
    }

    void IRoomCallbacks.OnPlayerEnteredRoom(RoomPlayer player)
    {
        DebugLog(player.NickName, $"JoinedRoom. playerCount={CurrentRoom?.PlayerCount}", false);
        UpdateOtherPlayersInRoom();
        onOtherEnteredRoom?.Invoke(player.To<P>());
    }

    void IRoomCallbacks.OnPlayerLeftRoom(RoomPlayer player)
    {
        DebugLog(player.NickName, $"LeftRoom. playerCount={CurrentRoom?.PlayerCount}", false);
        UpdateOtherPlayersInRoom();
        onOtherLeftRoom?.Invoke(player.To<P>());
    }

    void IRoomCallbacks.OnMasterClientSwitched(RoomPlayer player)
    {
        DebugLog($"OnMasterClientSwitched to: nickName={player.NickName}, id={player.UserId}");
        onMasterClientSwitched?.Invoke(player.To<P>());
    }

    void IRoomCallbacks.OnPlayerPropertiesUpdate(RoomPlayer player, PropertyTable changed)
    {
        if (logAllPlayerUpdate)
        {
            var entries = string.Concat(changed.Select(entry => $"\n[{entry.Key}:{entry.Value}]"));
            DebugLog(player.NickName, "OnPlayerPropertiesUpdate: ChangedProperties=" + entries, false);
        }

        onPlayerPropertiesUpdate?.Invoke(player.To<P>(), changed);
    }

    void IRoomCallbacks.OnRoomPropertiesUpdate(PropertyTable changed)
    {
        DebugLog("OnRoomPropertiesUpdate: " + string.Concat(changed.Select(entry => $"\n[{entry.Key}:{entry.Value}]")));
        onRoomPropertiesUpdate?.Invoke(changed);
    }
}
