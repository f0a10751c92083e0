using Vantorel.Platform.Rooms;
using Vantorel.Protocol.Rooms;

namespace Vantorel.Pvp.Network;

/// <summary>
/// What the room client reports: each report keeps the room's state and players, then tells the listeners.
/// </summary>
public partial class QelRoomService<T, P>
{
    public event Action? onStartConnection;
    public event Action? onConnectedToMaster;
    public event Action? onDisconnected;
    public event Action<RegionHandler>? onRegionListReceived;
    public event Action<IReadOnlyDictionary<string, object>>? onCustomAuthenticationResponse;
    public event Action? onCustomAuthenticationFailed;
    public event Action? onJoinedLobby;
    public event Action? onLeftLobby;
    public event Action<IReadOnlyList<RoomInfo>>? onRoomListUpdate;
    public event Action<IReadOnlyList<LobbyInfo>>? onLobbyStatisticsUpdate;
    public event Action<P>? onMasterClientSwitched;
    public event Action<P>? onOtherEnteredRoom;
    public event Action<P>? onOtherLeftRoom;
    public event Action<P, PropertyTable>? onPlayerPropertiesUpdate;
    public event Action<PropertyTable>? onRoomPropertiesUpdate;
    public event Action? onCreatedRoom;
    public event Action? onCreateRoomFailed;
    public event Action? onJoinedRoom;
    public event Action? onJoinRoomFailed;
    public event Action? onLeftRoom;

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

    void IRoomCallbacks.OnRegionListReceived(RegionHandler regions)
    {
        DebugLog("Available Regions: " + regions.Summary);
        onRegionListReceived?.Invoke(regions);
    }

    void IRoomCallbacks.OnCustomAuthenticationResponse(IReadOnlyDictionary<string, object> data)
    {
        DebugLog("OnCustomAuthenticationResponse");
        onCustomAuthenticationResponse?.Invoke(data);
    }

    void IRoomCallbacks.OnCustomAuthenticationFailed(string message)
    {
        DebugLog("OnCustomAuthenticationFailed failed: " + message, failed: true);
        onCustomAuthenticationFailed?.Invoke();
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

    void IRoomCallbacks.OnLobbyStatisticsUpdate(IReadOnlyList<LobbyInfo> lobbies)
    {
        if (IsDebug)
        {
            var list = lobbies.Select(lobby =>
                $"\n[name:{lobby.Name}, roomCount:{lobby.RoomCount}, playerCount:{lobby.PlayerCount}]"
            );
            DebugLog("OnLobbyStatisticsUpdate: " + string.Concat(list));
        }

        onLobbyStatisticsUpdate?.Invoke(lobbies);
    }

    void IRoomCallbacks.OnCreatedRoom()
    {
        DebugLog($"OnCreatedRoom: roomName={CurrentRoom?.Name}, maxPlayers={CurrentRoom?.MaxPlayers}");
        onCreatedRoom?.Invoke();
    }

    void IRoomCallbacks.OnCreateRoomFailed(JoinError code, string message)
    {
        DebugLog($"OnCreateRoomFailed: code={code}, message={message}", failed: true);
        onCreateRoomFailed?.Invoke();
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
