namespace Vantorel.Engine.Timing;

/// <summary>A calendar clock that moves only with the frames and when it is told to. Its zone is UTC.</summary>
public sealed class SimulatedClock(DateTime start) : TimeProvider
{
    private long ticks = start.Ticks;

    public SimulatedClock()
        : this(new DateTime(2027, 3, 1, 12, 0, 0)) { }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
}
