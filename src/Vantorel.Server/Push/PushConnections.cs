namespace Vantorel.Server.Push;

/// <summary>
/// How many push connections each account, and each origin, holds open. Accounts cost nothing, so a bound per account
/// alone is multiplied by as many as a sender cares to make; the origin's bound holds over all of them.
/// </summary>
internal sealed class PushConnections
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, int> byAccount = [];
    private readonly Dictionary<string, int> byOrigin = [];

    /// <summary>
    /// Counts one more connection for the account and its origin, unless either holds as many as it may; the reason
    /// when it does.
    /// </summary>
    public string? TryOpen(string uid, string origin, int perAccount, int perOrigin)
    {
        lock (gate)
        {
            if (byAccount.GetValueOrDefault(uid) >= perAccount)
                return "That account has as many push connections open as it may.";
            if (byOrigin.GetValueOrDefault(origin) >= perOrigin)
                return "This address has as many push connections open as it may.";
            byAccount[uid] = byAccount.GetValueOrDefault(uid) + 1;
            byOrigin[origin] = byOrigin.GetValueOrDefault(origin) + 1;
            return null;
        }
    }

    public void Close(string uid, string origin)
    {
        lock (gate)
        {
            Release(byAccount, uid);
            Release(byOrigin, origin);
        }
    }

    private static void Release(Dictionary<string, int> counts, string key)
    {
        if (counts.GetValueOrDefault(key) <= 1)
            counts.Remove(key);
        else
            counts[key]--;
    }
}
