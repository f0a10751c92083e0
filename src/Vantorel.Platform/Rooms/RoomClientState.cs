namespace Vantorel.Platform.Rooms;

/// <summary>Where a <see cref="RoomClient"/> stands with the service.</summary>
public enum RoomClientState
{
    Disconnected,
    Connecting,

    /// <summary>Connected and in no room, whether in a lobby or not.</summary>
    Connected,
    Joining,
    InRoom,
    Leaving,
}
