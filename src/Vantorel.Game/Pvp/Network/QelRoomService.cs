using Vantorel.Platform;
using Vantorel.Platform.Accounts;
using Vantorel.Platform.Rooms;
using Vantorel.Services.Remote;

namespace Vantorel.Pvp.Network;

/// <summary>
/// Stands between the game and the room service: connects, joins lobbies and rooms, turns each report of the service
/// into an event, keeps the local player's table and the list of the others, and pushes the table once a frame.
/// Every report arrives on the main thread, one at a time, in the server's order.
/// </summary>
/// <typeparam name="T">The service itself.</typeparam>
/// <typeparam name="P">The table of a player.</typeparam>
public abstract partial class QelRoomService<T, P> : SingletonFreeAlive<T>, IRoomCallbacks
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

    /// <param name="autoSyncScene">
    /// Whether the room's scene follows its first member's. The room client never loads scenes for a room, which is
    /// what every caller asks for with false.
    /// </param>
    public void StartConnection(bool autoSyncScene)
    {
        if (IsReady)
            return;

        DebugLog($"StartConnection: GameVersion={GameVersion}{ConnectionSettings()}");
        IsReady = isInRoom = false;
        onStartConnection?.Invoke();
        (Client.GameVersion, Client.FixedRegion) = (GameVersion, FixedRegion);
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

    public void JoinOrCreateRoom(string name, params (object? Key, object? Value)[]? properties) =>
        JoinOrCreateRoom(name, 0, Lobby.Default, properties);

    public void JoinOrCreateRoom(string name, string key, object value) => JoinOrCreateRoom(name, [(key, value)]);

    public void JoinOrCreateRoom(string name, byte maxPlayers, string key, object value) =>
        JoinOrCreateRoom(name, maxPlayers, Lobby.Default, [(key, value)]);

    /// <summary>
    /// Joins the room, or makes it in that lobby with the properties, all of which the lobby shows. Only while
    /// <see cref="IsReady"/>; otherwise it asks again after connected-to-master.
    /// </summary>
    public void JoinOrCreateRoom(
        string name,
        byte maxPlayers,
        Lobby lobby,
        params (object? Key, object? Value)[]? properties
    )
    {
        if (!IsReady || !Client.IsConnectedAndReady)
        {
            IsReady = false;
            DebugLog("Server is not ready, please re call at OnConnectedToMaster..");
            return;
        }

        isInRoom = false;
        string[]? listed = properties is null ? null : [.. PrintedKeys(properties)];
        var options = new RoomOptions(maxPlayers, ToHashtable(properties), listed, PublishUserId: true);
        Client.JoinOrCreateRoom(name, options, lobby);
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

    /// <summary>The dictionary itself when it is a table that the service carries; none for any other.</summary>
    public static PropertyTable? ToHashtable(IDictionary<object, object?>? dictionary) => dictionary as PropertyTable;

    private static IEnumerable<string> PrintedKeys((object? Key, object? Value)[] pairs) =>
        pairs.Select(pair => pair.Key?.ToString() ?? "").Where(text => text.Length > 0);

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
}
