namespace Vantorel.Server.Push;

/// <summary>How many push connections each account holds open.</summary>
internal sealed class PushConnections
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, int> open = [];

    /// <summary>Counts one more connection for the account, unless it holds as many as it may.</summary>
    public bool TryOpen(string uid, int most)
    {
        lock (gate)
        {
            var count = open.GetValueOrDefault(uid);
            if (count >= most)
                return false;
            open[uid] = count + 1;
            return true;
        }
    }

    public void Close(string uid)
    {
        lock (gate)
        {
            if (open.GetValueOrDefault(uid) <= 1)
                open.Remove(uid);
            else
                open[uid]--;
        }
    }
}
