using Vantorel.Server.Http;

namespace Vantorel.Server.Matching;

/// <summary>
/// Pairs players who wait for the same bet. Entries lapse, because games do not always withdraw. Accounts cost
/// nothing, so one address keeps only so many waiting at once: else its idle accounts, each on a bet of its own, would
/// be the partner of every real player who asks for those bets.
/// </summary>
internal sealed class PairingQueue(TimeProvider clock, int waitingPerAddress)
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(30);

    private readonly Lock gate = new();
    private readonly Dictionary<string, Entry> entries = [];

    /// <summary>
    /// Ends the player's old pair and queues them anew. Gives the partner, if one was waiting and still
    /// <paramref name="waits"/>: a player who has left the bet's room since is no partner, and is dropped.
    /// </summary>
    /// <exception cref="Refusal">The origin has as many players waiting, unpaired, as it may.</exception>
    public string? Enter(string uid, string bet, string origin, Func<string, bool> waits)
    {
        lock (gate)
        {
            var now = clock.GetUtcNow();
            DropLapsed(now);

            // The old partner is not queued again: they may be long gone, and would be offered over and over.
            if (entries.Remove(uid, out var old) && old.Partner is { } oldPartner)
                entries.Remove(oldPartner);

            var partner = entries.FirstOrDefault(other => other.Value.Partner is null && other.Value.Bet == bet).Key;
            while (partner is not null && !waits(partner))
            {
                entries.Remove(partner);
                partner = entries.FirstOrDefault(other => other.Value.Partner is null && other.Value.Bet == bet).Key;
            }
            if (partner is null && Waiting(origin) >= waitingPerAddress)
                throw new Refusal(
                    StatusCodes.Status429TooManyRequests,
                    "This address has as many players waiting for an opponent as it may."
                );

            entries[uid] = new Entry(bet, partner, now + Lifetime, origin);
            if (partner is not null)
                entries[partner] = entries[partner] with { Partner = uid, Until = now + Lifetime };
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

    private int Waiting(string origin) =>
        entries.Values.Count(entry => entry.Partner is null && entry.Origin == origin);

    private void DropLapsed(DateTimeOffset now)
    {
        foreach (var (uid, entry) in entries)
        {
            if (entry.Until <= now)
                entries.Remove(uid);
        }
    }

    private sealed record Entry(string Bet, string? Partner, DateTimeOffset Until, string Origin);
}
