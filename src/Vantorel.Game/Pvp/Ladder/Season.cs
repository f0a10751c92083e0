/*
 * Finds a season's ranks by points or level, the first match winning, and copies them so that
 * changes to a copied rank leave this season's alone.
 */
namespace Vantorel.Pvp.Ladder;

/// <summary>The ranks of one season, lowest first.</summary>
public sealed class Season : Asset
{
    /// <summary>For points that no rank holds.</summary>
    public Rank noneRank = new();
    public Rank[] ranks = [];

    public int RankCount => ranks.Length;

    public IEnumerable<Rank> GetRanks() => ranks;

    public IEnumerable<Rank> GetReverstRanks() => ranks.Reverse();

    public Rank GetRankByScore(int score) => Array.Find(ranks, rank => rank.Holds(score)) ?? noneRank;

    /// <summary>
    /// The fallback is this season's own object, so changes made to it stay.
    /// </summary>
    public Rank GetRankByLevel(int level) => Array.Find(ranks, rank => rank.level == level) ?? noneRank;

    public Season Copy()
    {
        var copy = (Season)MemberwiseClone();
        // The clone still shares its ranks until these two lines replace them.
        copy.noneRank = noneRank.Copy();
        copy.ranks = [.. ranks.Select(rank => rank.Copy())];
        return copy;
    }
}
