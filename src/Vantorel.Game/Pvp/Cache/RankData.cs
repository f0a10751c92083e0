namespace Vantorel.Pvp.Cache;

/// <summary>A player's place on the global ladder, as the server answers it.</summary>
public struct RankData
{
    public string uid;
    public int rank;

    /// <summary>A place that the server did not give.</summary>
    public static RankData Empty => new() { uid = "", rank = int.MaxValue };

    public readonly string Id => uid;

    public readonly int GlobalRank => rank;
}

/// <summary>The whole answer of a rank request.</summary>
public sealed class ListRankData
{
    public string? status;
    public RankData[]? data;

    /// <summary>Another player's server wrote it, so anything but the expected form gives no places.</summary>
    public static ListRankData Read(string answer)
    {
        var json = LenientJson.Parse(answer);
        var rows = json["data"];
        return new()
        {
            status = json["status"].AsText,
            data = rows.IsArray
                ?
                [
                    .. rows.Items.Select(row => new RankData
                    {
                        uid = row["uid"].AsText,
                        rank = (int)Math.Clamp(row["rank"].AsLong, int.MinValue, int.MaxValue),
                    }),
                ]
                : null,
        };
    }

    public bool IsEmpty => data is null;

    public RankData[]? GetRankDatas() => data;
}
