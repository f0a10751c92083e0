namespace Vantorel.Missions.LiveEvents;

/// <summary>What the server said of one event. Its start and finish are midnights of the server's clock.</summary>
public readonly record struct EventState
{
    private const string DayFormat = "dd/MM/yyyy";
    private const string MomentFormat = "dd/MM/yyyy HH:mm:ss";

    public int EventId { get; init; }
    public bool Active { get; init; }

    /// <summary>The oldest version of the game that may run it; empty for any.</summary>
    public string GameVersion { get; init; }

    /// <summary>Its cycle. A change starts the event afresh.</summary>
    public int EventVersion { get; init; }
    public DateTime StartTime { get; init; }
    public DateTime FinishTime { get; init; }

    /// <summary>When its next run begins; none from a server that does not say, or for an event switched off.</summary>
    public DateTime? NextStartTime { get; init; }

    /// <summary>The server's clock when it answered.</summary>
    public DateTime AnswerTime { get; init; }

    /// <summary>The game clock at that moment.</summary>
    public double CurrentStartTime { get; init; }

    /// <summary>The server's clock, carried on by the game's. It stops at the largest date.</summary>
    public DateTime CurrentTime
    {
        get
        {
            var passed = TimeSpan.FromMilliseconds((long)Math.Round((Time.Elapsed - CurrentStartTime) * 1000));
            return passed < DateTime.MaxValue - AnswerTime ? AnswerTime + passed : DateTime.MaxValue;
        }
    }

    /// <summary>The state of an event that the server did not mention.</summary>
    public static EventState DefaultOf(int eventId) => Read(default) with { EventId = eventId };

    public static EventState Read(LenientJson entry) =>
        new()
        {
            EventId = entry["event_id"].AsInt,
            Active = bool.TryParse(entry["active"].AsText, out var active) && active,
            GameVersion = entry["game_version"].AsText,
            EventVersion = entry["event_version"].AsInt,
            StartTime = ReadTime(entry["start_time"], DayFormat, whenMissing: DateTime.MinValue),
            FinishTime = ReadTime(entry["finish_time"], DayFormat, whenMissing: DateTime.MaxValue),
            NextStartTime = entry["next_start_time"].IsMissing
                ? null
                : ReadTime(entry["next_start_time"], DayFormat, whenMissing: DateTime.MinValue),
            AnswerTime = ReadTime(entry["current_time"], MomentFormat, whenMissing: DateTime.MaxValue),
            CurrentStartTime = Time.Elapsed,
        };

    private static DateTime ReadTime(LenientJson value, string format, DateTime whenMissing) =>
        value.IsMissing ? whenMissing : SavedText.DateOf(value.AsText, format);
}
