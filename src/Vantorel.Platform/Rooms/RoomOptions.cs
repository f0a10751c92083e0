namespace Vantorel.Platform.Rooms;

/// <summary>How a room is made if it does not exist yet.</summary>
/// <param name="MaxPlayers">0 for no limit.</param>
public sealed record RoomOptions(byte MaxPlayers = 0, PropertyTable? Properties = null);
