namespace Vantorel.Server.Http;

/// <summary>
/// What a sender may still ask for: a bucket that fills at a steady rate up to its burst, so that a burst passes and a
/// flood runs dry. It fills by the server's clock, which in a test or a simulation runs as fast as its games.
/// </summary>
internal sealed class Allowance(double perSecond, double burst, TimeProvider clock)
{
    private readonly Lock gate = new();
    private readonly double capacity = burst;
    private double left = burst;
    private DateTimeOffset filledAt = clock.GetUtcNow();
    private DateTimeOffset usedAt = clock.GetUtcNow();

    /// <summary>How long it has been full and unused; none while it is filling.</summary>
    public TimeSpan? Idle
    {
        get
        {
            lock (gate)
                return Fill() >= capacity ? clock.GetUtcNow() - usedAt : null;
        }
    }

    public bool TryTake(double amount) => TryTake(amount, out _);

    /// <summary>Takes the amount if it is there; otherwise tells how long until it will be.</summary>
    public bool TryTake(double amount, out TimeSpan wait)
    {
        lock (gate)
        {
            usedAt = clock.GetUtcNow();
            var shortBy = amount - Fill();
            wait = TimeSpan.FromSeconds(Math.Max(0, shortBy) / perSecond);
            if (shortBy > 0)
                return false;

            left -= amount;
            return true;
        }
    }

    private double Fill()
    {
        var now = clock.GetUtcNow();
        left = Math.Min(capacity, left + Math.Max(0, (now - filledAt).TotalSeconds) * perSecond);
        filledAt = now;
        return left;
    }
}
