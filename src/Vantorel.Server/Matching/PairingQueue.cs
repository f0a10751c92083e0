namespace Vantorel.Server.Matching;

/// <summary>Pairs players who wait for the same bet. Entries lapse, because games do not always withdraw.</summary>
internal sealed class PairingQueue(TimeProvider clock)
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(30);

    private readonly Lock gate = new();
    private readonly Dictionary<string, Entry> entries = [];

    /// <summary>Ends the player's old pair and queues them anew. Gives the partner, if one was waiting.</summary>
    public string? Enter(string uid, string bet)
    {
        lock (gate)
        {
            var now = clock.GetUtcNow();
            DropLapsed(now);

            // The old partner is not queued again: they may be long gone, and would be offered over and over.
            if (entries.Remove(uid, out var old) && old.Partner is { } oldPartner)
                entries.Remove(oldPartner);

            var partner = entries.FirstOrDefault(other => other.Value.Partner is null && other.Value.Bet == bet).Key;
            entries[uid] = new Entry(bet, partner, now + Lifetime);
            if (partner is not null)
                entries[partner] = new Entry(bet, uid, now + Lifetime);
            return partner;
        }
    }

    /// <summary>Stops waiting. A pair that is already made stays, since either player may not have heard of it yet.</summary>
    public void Withdraw(string uid)
    {
        lock (gate)
        {
            if (entries.GetValueOrDefault(uid) is { Partner: null })
                entries.Remove(uid);
        }
    }

    public string? PartnerOf(string uid)
    {
        lock (gate)
            return entries.TryGetValue(uid, out var entry) && entry.Until > clock.GetUtcNow() ? entry.Partner : null;
    }

    private void DropLapsed(DateTimeOffset now)
    {
        foreach (var (uid, entry) in entries)
        {
            if (entry.Until <= now)
                entries.Remove(uid);
        }
    }

    private sealed record Entry(string Bet, string? Partner, DateTimeOffset Until);
}
