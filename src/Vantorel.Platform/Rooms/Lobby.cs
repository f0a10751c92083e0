namespace Vantorel.Platform.Rooms;

/// <summary>Where a player waits between rooms. Rooms are found by name alone, whichever lobby their members came from.</summary>
public sealed record Lobby(string Name)
{
    public static Lobby Default { get; } = new("");
}
