namespace Vantorel.Server.Calendar;

/// <summary>Something that starts afresh at midnight UTC every so many days, for ever.</summary>
internal class Cycle
{
    public DateOnly FirstDay { get; set; }
    public int EveryDays { get; set; }

    /// <summary>The round that the day falls in, from 1. Days before the first count as the first round.</summary>
    public int RoundOn(DateOnly day) => Math.Max(day.DayNumber - FirstDay.DayNumber, 0) / EveryDays + 1;

    public DateOnly StartOf(int round) => FirstDay.AddDays((round - 1) * EveryDays);
}
