namespace Vantorel.Server.Calendar;

/// <summary>When a live event runs: for the first <see cref="Days"/> of each round.</summary>
internal sealed class EventSchedule : Cycle
{
    /// <summary>The id of the event's asset in the game.</summary>
    public int Id { get; set; }

    public int Days { get; set; }

    /// <summary>The way to switch an event off: a game that misses an event in the list wipes its progress.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The oldest game version that may run the event; empty for all.</summary>
    public string GameVersion { get; set; } = "";
}
