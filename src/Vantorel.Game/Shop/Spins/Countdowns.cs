using System.Globalization;

namespace Vantorel.Shop.Spins;

/// <summary>How the luck screens write the time that is left.</summary>
public static class Countdowns
{
    /// <summary>Hours, minutes and seconds, with the days folded into the hours.</summary>
    public static string Clock(TimeSpan left)
    {
        var seconds = Math.Max(0, (long)left.TotalSeconds);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}"
        );
    }

    /// <summary>Minutes and seconds only, once less than an hour is left.</summary>
    public static string ShortClock(TimeSpan left) =>
        left >= TimeSpan.FromHours(1)
            ? Clock(left)
            : string.Create(
                CultureInfo.InvariantCulture,
                $"{Math.Max(0, (int)left.TotalMinutes):00}:{left.Seconds:00}"
            );
}
