namespace Vantorel.Platform.Rooms;

/// <summary>How a room is made if it does not exist yet.</summary>
/// <param name="MaxPlayers">0 for no limit.</param>
/// <param name="PropertiesListedInLobby">The keys of the properties that its lobby shows with it.</param>
/// <param name="PublishUserId">Whether its members see each other's user ids.</param>
public sealed record RoomOptions(
    byte MaxPlayers = 0,
    PropertyTable? Properties = null,
    string[]? PropertiesListedInLobby = null,
    bool PublishUserId = true
);
