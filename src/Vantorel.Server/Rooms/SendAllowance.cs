using System.Diagnostics;

namespace Vantorel.Server.Rooms;

/// <summary>
/// What a game may still send: a bucket that fills at a steady rate up to two seconds' worth, so that a burst passes
/// and a flood runs dry.
/// </summary>
internal sealed class SendAllowance(double perSecond)
{
    private const double BurstSeconds = 2;

    private readonly double capacity = perSecond * BurstSeconds;
    private double left = perSecond * BurstSeconds;
    private long filledAt = Stopwatch.GetTimestamp();

    /// <summary>Takes the amount if it is there; the caller holds the room service's lock.</summary>
    public bool TryTake(double amount)
    {
        var now = Stopwatch.GetTimestamp();
        left = Math.Min(capacity, left + Stopwatch.GetElapsedTime(filledAt, now).TotalSeconds * perSecond);
        filledAt = now;
        if (left < amount)
            return false;

        left -= amount;
        return true;
    }
}
