namespace Vantorel.Protocol.Rooms;

/// <summary>A room as a lobby lists it, with those of its properties that its maker listed.</summary>
public sealed record RoomInfo(string Name, byte MaxPlayers, int PlayerCount, WireTable? Properties = null);
