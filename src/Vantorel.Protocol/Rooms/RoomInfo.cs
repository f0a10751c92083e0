namespace Vantorel.Protocol.Rooms;

/// <summary>A room as a lobby lists it.</summary>
public sealed record RoomInfo(string Name, byte MaxPlayers, int PlayerCount);
