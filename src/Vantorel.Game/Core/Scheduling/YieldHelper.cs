namespace Vantorel.Core.Scheduling;

/// <summary>Waits of whole milliseconds, for routines that count in them.</summary>
public static class YieldHelper
{
    /// <summary>Scaled seconds cut down to whole milliseconds; a negative time is no time at all.</summary>
    public static Wait WaitSeconds(float seconds) => Wait.Seconds((uint)(Math.Max(0, seconds) * 1000) / 1000f);

    public static Wait WaitEndOfFrame => Wait.EndOfFrame;
}
