using Vantorel.Missions;

namespace Vantorel.Tests.Missions;

/// <summary>Calendar steps that a clock set to the ends of the calendar must not turn into a crash.</summary>
public sealed class DateStepTests
{
    private static readonly DateTime noon = new(2027, 3, 1, 12, 0, 0);

    public static TheoryData<DateTime, double, DateTime> Days =>
        new()
        {
            { noon, 1.5, new(2027, 3, 3, 0, 0, 0) },
            { noon, -1, new(2027, 2, 28, 12, 0, 0) },
            { DateTime.MaxValue.AddDays(-3), 2, DateTime.MaxValue.AddDays(-1) },
            { DateTime.MaxValue.AddDays(-1), 2, DateTime.MaxValue },
            { DateTime.MinValue.AddDays(3), -2, DateTime.MinValue.AddDays(1) },
            { DateTime.MinValue.AddDays(1), -2, DateTime.MinValue },
            { DateTime.MaxValue, 0, DateTime.MaxValue }, // no step leaves either end where it is
            { DateTime.MinValue, 0, DateTime.MinValue },
            // Exactly the days that are left, which a double holds only to a few hundred ticks, still reach the end.
            { noon.AddTicks(7), (DateTime.MaxValue - noon.AddTicks(7)).TotalDays, DateTime.MaxValue },
            { noon.AddTicks(7), (DateTime.MinValue - noon.AddTicks(7)).TotalDays, DateTime.MinValue },
        };

    [Theory]
    [MemberData(nameof(Days))]
    public void A_step_in_days_stops_at_the_ends_of_the_calendar(DateTime from, double days, DateTime to) =>
        Assert.Equal(to, Dates.AddDays(from, days));

    [Fact]
    public void A_step_in_seconds_counts_seconds()
    {
        Assert.Equal(new DateTime(2027, 3, 1, 12, 1, 30), Dates.AddSeconds(noon, 90));
        Assert.Equal(DateTime.MaxValue, Dates.AddSeconds(DateTime.MaxValue.AddSeconds(-30), 60));
    }
}
