using Vantorel.Protocol.Rooms;

namespace Vantorel.Platform.Rooms;

/// <summary>What a <see cref="RoomClient"/> reports. Each call comes right after the one change that it tells of.</summary>
public interface IRoomCallbacks
{
    void OnConnected() { }

    /// <summary>Ready for a lobby or a room: after connecting, and again after each room that was left.</summary>
    void OnConnectedToMaster() { }

    void OnDisconnected(DisconnectCause cause) { }

    void OnJoinedLobby() { }

    void OnLeftLobby() { }

    /// <summary>The open rooms, once, on joining a lobby.</summary>
    void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms) { }

    /// <summary>Comes just before <see cref="OnJoinedRoom"/> for the first member of a room.</summary>
    void OnCreatedRoom() { }

    void OnJoinedRoom() { }

    void OnJoinRoomFailed(JoinError code, string message) { }

    void OnLeftRoom() { }

    void OnPlayerEnteredRoom(RoomPlayer player) { }

    void OnPlayerLeftRoom(RoomPlayer player) { }

    void OnMasterClientSwitched(RoomPlayer player) { }

    /// <summary>Comes for every push, the local player's own included, even if no value differs.</summary>
    void OnPlayerPropertiesUpdate(RoomPlayer player, PropertyTable changed) { }

    void OnRoomPropertiesUpdate(PropertyTable changed) { }
}
