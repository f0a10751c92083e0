namespace Vantorel.Server.Rooms;

/// <summary>What an operator can set about the room service.</summary>
internal sealed class RoomSettings
{
    /// <summary>How long a game may be silent before it is dropped. A frozen judge stalls a match for this long.</summary>
    public double SilenceSeconds { get; set; }
}
