namespace Vantorel.Protocol.Rooms;

/// <summary>How busy a lobby is: its rooms, and the players in them or waiting in the lobby.</summary>
public sealed record LobbyInfo(string Name, int RoomCount, int PlayerCount);
