namespace Vantorel.Platform.Rooms;

/// <summary>Why the connection to the room service ended.</summary>
public enum DisconnectCause
{
    /// <summary><see cref="RoomClient.Disconnect"/> was called.</summary>
    ByClient,

    /// <summary>The server could not be reached.</summary>
    FailedToConnect,

    /// <summary>The server did not accept the key.</summary>
    CustomAuthenticationFailed,

    /// <summary>A region was asked for that the server does not serve.</summary>
    InvalidRegion,

    /// <summary>The server closed the connection, as it does with a game that has frozen, or the line broke.</summary>
    ConnectionLost,

    ServerSilent,
}
