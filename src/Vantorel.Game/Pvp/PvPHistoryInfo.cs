using Vantorel.Persistence.Records;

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
    public int GetStreak() => UserProfileData.StreakOf(matches);

    public void AddRecord(PvPMatchInfo match)
    {
        matches.Insert(0, match);
        ApplyCapacity();
    }

    private void ApplyCapacity()
    {
        if (matches.Count > maxCapacity)
            matches.RemoveRange(maxCapacity, matches.Count - maxCapacity);
    }
}
