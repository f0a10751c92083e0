namespace Vantorel.Server.Rooms;

/// <summary>The rooms of one bet, as many as its players need, and the verdicts of their battles.</summary>
internal sealed class BetRooms
{
    public List<Room> Rooms { get; } = [];
    public Verdicts Verdicts { get; } = new();
}
