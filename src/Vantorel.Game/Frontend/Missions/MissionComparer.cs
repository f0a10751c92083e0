using Vantorel.Missions;

namespace Vantorel.Frontend.Missions;

/// <summary>
/// Missions to claim first, then those in progress, then the claimed ones. Two claimed missions each say they come
/// after the other, so sort with <see cref="Sort"/>, which takes that in its stride.
/// </summary>
public sealed class MissionComparer : IComparer<IMission>
{
    public int Compare(IMission? x, IMission? y)
    {
        if (x!.Finished)
            return 1;
        if (y!.Finished)
            return -1;
        return y.Completed.CompareTo(x.Completed);
    }

    /// <summary>
    /// Orders by the comparer, with two claimed missions taken as equal: the sort needs an answer that turns round
    /// when its arguments do, and would otherwise be free to throw or to scramble the list.
    /// </summary>
    public IMission[] Sort(IEnumerable<IMission> missions) => [.. missions.OrderBy(mission => mission, tolerant)];

    private readonly IComparer<IMission> tolerant;

    public MissionComparer() =>
        tolerant = Comparer<IMission>.Create((x, y) => x.Finished && y.Finished ? 0 : Compare(x, y));
}
