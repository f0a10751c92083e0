using Vantorel.Protocol.Rooms;

namespace Vantorel.Platform.Rooms;

/// <summary>What a <see cref="RoomClient"/> reports. Each call comes right after the one change that it tells of.</summary>
public interface IRoomCallbacks
{
    void OnConnected() { }

    /// <summary>What the service made of the key: the user id that it proved, under "UserId".</summary>
    void OnCustomAuthenticationResponse(IReadOnlyDictionary<string, object> data) { }

    /// <summary>The key was refused; <see cref="OnDisconnected"/> follows.</summary>
    void OnCustomAuthenticationFailed(string message) { }

    /// <summary>Comes before <see cref="OnConnectedToMaster"/> when no region was fixed.</summary>
    void OnRegionListReceived(RegionHandler regions) { }

    /// <summary>Ready for a lobby or a room: after connecting, and again after each room that was left.</summary>
    void OnConnectedToMaster() { }

    void OnDisconnected(DisconnectCause cause) { }

    void OnJoinedLobby() { }

    void OnLeftLobby() { }

    /// <summary>The open rooms, once, on joining a lobby.</summary>
    void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms) { }

    /// <summary>Every lobby with rooms or players waiting, right after <see cref="OnRoomListUpdate"/>.</summary>
    void OnLobbyStatisticsUpdate(IReadOnlyList<LobbyInfo> lobbies) { }

    /// <summary>Comes just before <see cref="OnJoinedRoom"/> for the first member of a room.</summary>
    void OnCreatedRoom() { }

    void OnJoinedRoom() { }

    /// <summary>The room did not exist and could not be made; <see cref="OnJoinRoomFailed"/> follows.</summary>
    void OnCreateRoomFailed(JoinError code, string message) { }

    void OnJoinRoomFailed(JoinError code, string message) { }

    void OnLeftRoom() { }

    void OnPlayerEnteredRoom(RoomPlayer player) { }

    void OnPlayerLeftRoom(RoomPlayer player) { }

    void OnMasterClientSwitched(RoomPlayer player) { }

    /// <summary>Comes for every push, the local player's own included, even if no value differs.</summary>
    void OnPlayerPropertiesUpdate(RoomPlayer player, PropertyTable changed) { }

    void OnRoomPropertiesUpdate(PropertyTable changed) { }
}
