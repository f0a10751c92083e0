namespace Vantorel.Server.Rooms;

/// <summary>
/// What a game may still send: a bucket that fills at a steady rate up to two seconds' worth, so that a burst passes
/// and a flood runs dry. It fills by the server's clock, which in a test or a simulation may run as fast as its games.
/// </summary>
internal sealed class SendAllowance(double perSecond, TimeProvider clock)
{
    private const double BurstSeconds = 2;

    private readonly double capacity = perSecond * BurstSeconds;
    private double left = perSecond * BurstSeconds;
    private DateTimeOffset filledAt = clock.GetUtcNow();

    /// <summary>Takes the amount if it is there; the caller holds the room service's lock.</summary>
    public bool TryTake(double amount)
    {
        var now = clock.GetUtcNow();
        left = Math.Min(capacity, left + Math.Max(0, (now - filledAt).TotalSeconds) * perSecond);
        filledAt = now;
        if (left < amount)
            return false;

        left -= amount;
        return true;
    }
}
