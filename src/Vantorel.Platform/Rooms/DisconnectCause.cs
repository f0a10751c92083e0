namespace Vantorel.Platform.Rooms;

/// <summary>Why the connection to the room service ended.</summary>
public enum DisconnectCause
{
    /// <summary><see cref="RoomClient.Disconnect"/> was called.</summary>
    ByClient,

    /// <summary>The server could not be reached, or did not accept the key.</summary>
    FailedToConnect,

    /// <summary>The server closed the connection, as it does with a game that has frozen, or the line broke.</summary>
    ConnectionLost,

    ServerSilent,
}
