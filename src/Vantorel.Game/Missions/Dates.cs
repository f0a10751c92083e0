namespace Vantorel.Missions;

/// <summary>Calendar steps that stop at the ends of the calendar instead of throwing: a clock set to its last day
/// must not stop the profile from loading.</summary>
public static class Dates
{
    public static DateTime AddDays(DateTime date, double days)
    {
        var room = days >= 0 ? (DateTime.MaxValue - date).TotalDays : (DateTime.MinValue - date).TotalDays;
        return Math.Abs(days) >= Math.Abs(room)
            ? (days >= 0 ? DateTime.MaxValue : DateTime.MinValue)
            : date.AddDays(days);
    }

    public static DateTime AddSeconds(DateTime date, double seconds) => AddDays(date, seconds / 86_400);
}
