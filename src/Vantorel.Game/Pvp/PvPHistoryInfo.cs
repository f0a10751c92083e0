namespace Vantorel.Pvp;

/// <summary>Finished matches, newest first, up to a capacity.</summary>
public sealed class PvPHistoryInfo
{
    public const int maxCapacity = 20;

    public List<PvPMatchInfo> matches;

    public PvPHistoryInfo(List<PvPMatchInfo>? matches = null)
    {
        this.matches = matches ?? new List<PvPMatchInfo>(maxCapacity);
        ApplyCapacity();
    }

    public IEnumerable<PvPMatchInfo> GetMatches() => matches;

    /// <summary>Matches in a row with the newest one's result: above 0 for losses, below 0 for wins.</summary>
    public int GetStreak() => Streak(matches);

    public void AddRecord(PvPMatchInfo match)
    {
        matches.Insert(0, match);
        ApplyCapacity();
    }

    internal static int Streak(IEnumerable<PvPMatchInfo> newestFirst)
    {
        var list = newestFirst.ToList();
        if (list.Count == 0)
            return 0;

        var run = list.TakeWhile(match => match.Result == list[0].Result).Count();
        return list[0].Result ? -run : run;
    }

    private void ApplyCapacity()
    {
        if (matches.Count > maxCapacity)
            matches.RemoveRange(maxCapacity, matches.Count - maxCapacity);
    }
}
