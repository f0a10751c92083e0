using Vantorel.Server.Http;

namespace Vantorel.Server.Rooms;

/// <summary>
/// The joins that each account, or each address, may still make. Once it keeps so many, it lets go of those that are
/// full again, which a newcomer would get anyway; one still filling stays, or a sender could shake off its limit by
/// bringing in strangers.
/// </summary>
internal sealed class JoinAllowances(int perMinute, TimeProvider clock, int kept = JoinAllowances.Kept)
{
    public const int Kept = 4096;

    private readonly Dictionary<string, Allowance> allowances = [];

    public int Count => allowances.Count;

    /// <summary>Takes one join from the key's allowance, if it has one left.</summary>
    public bool TryTake(string key)
    {
        if (!allowances.TryGetValue(key, out var allowance))
        {
            if (allowances.Count >= kept)
                LetGoOfFull();
            allowances[key] = allowance = new Allowance(perMinute / 60.0, perMinute, clock);
        }

        return allowance.TryTake(1);
    }

    private void LetGoOfFull()
    {
        foreach (var (key, allowance) in allowances)
        {
            if (allowance.Idle is not null)
                allowances.Remove(key);
        }
    }
}
