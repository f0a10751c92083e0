using Dapper;
using Microsoft.Data.Sqlite;
using Vantorel.Server.Http;
using Vantorel.Server.Storage;

namespace Vantorel.Server.Saves;

/// <summary>
/// The cloud copies of profiles. A game that fails to read its old profile may upload a new one over it, so earlier
/// versions are kept: the latest few, and before those the last of each day played.
/// </summary>
internal sealed class SaveStore(Database database, TimeProvider clock, LimitSettings limits, Footprints footprints)
{
    private const int RecentVersions = 10;
    private const int DailyVersions = 30;

    private static readonly string[] PrivateNodes = [Nodes.UserData, Nodes.UserInfo];
    private static readonly string[] PublicNodes = [Nodes.PvpData, Nodes.UserProfile];

    private const string Latest = "FROM saves WHERE uid = @uid AND node = @node ORDER BY version DESC LIMIT 1";

    public bool Has(string uid, string node) =>
        database.Read(db => db.ExecuteScalar<bool>($"SELECT EXISTS (SELECT 1 {Latest})", new { uid, node }));

    public byte[]? Find(string uid, string node) =>
        database.Read(db => db.ExecuteScalar<byte[]>($"SELECT bytes {Latest}", new { uid, node }));

    public Task SaveAsync(string uid, string origin, string node, byte[] bytes) =>
        database.WriteAsync(db =>
        {
            var before = footprints.Admit(db, uid, origin);
            var (latest, unchanged) = db.QuerySingleOrDefault<(long, bool)>(
                $"SELECT version, bytes = @bytes {Latest}",
                new
                {
                    uid,
                    node,
                    bytes,
                }
            );
            if (unchanged)
                return;

            var version = latest + 1;
            db.Execute(
                "INSERT INTO saves VALUES (@uid, @node, @version, @now, @bytes)",
                new
                {
                    uid,
                    node,
                    version,
                    now = clock.GetUtcNow().ToUnixTimeSeconds(),
                    bytes,
                }
            );
            if (version > RecentVersions)
                Thin(db, uid, node, aged: version - RecentVersions);
            if (Nodes.IsPublic(node))
                KeepWithinQuota(db, uid, PublicNodes, limits.PublicVersions, limits.PublicBytes);
            else
                KeepWithinQuota(db, uid, PrivateNodes, limits.StoredVersions, limits.StoredBytes);
            footprints.Settle(db, uid, before);
        });

    /// <summary>
    /// Drops an account's oldest versions of one kind of record, all but the recent ones of each, until it is within
    /// that kind's quota. The records that other players read have a quota of their own, so a full private cloud stops
    /// none of them. When the recent ones alone are too many, the save is refused, and the copies that were there stay
    /// as they were.
    /// </summary>
    private static void KeepWithinQuota(SqliteConnection db, string uid, string[] nodes, int maxVersions, long maxBytes)
    {
        while (true)
        {
            var (versions, bytes) = db.QuerySingle<(long, long)>(
                "SELECT count(*), coalesce(sum(length(bytes)), 0) FROM saves WHERE uid = @uid AND node IN @nodes",
                new { uid, nodes }
            );
            if (versions <= maxVersions && bytes <= maxBytes)
                return;

            var dropped = db.Execute(
                """
                DELETE FROM saves WHERE rowid = (
                    SELECT rowid FROM saves AS old WHERE uid = @uid AND node IN @nodes AND version <=
                        (SELECT max(version) FROM saves WHERE uid = old.uid AND node = old.node) - @recent
                    ORDER BY saved_at, version LIMIT 1)
                """,
                new
                {
                    uid,
                    nodes,
                    recent = RecentVersions,
                }
            );
            if (dropped == 0)
                throw new Refusal(
                    StatusCodes.Status429TooManyRequests,
                    "That account's cloud copies are over its quota."
                );
        }
    }

    /// <summary>Drops the version that is no longer recent or, if that was the last of its day, the oldest day.</summary>
    private static void Thin(SqliteConnection db, string uid, string node, long aged)
    {
        var dropped = db.Execute(
            """
            DELETE FROM saves WHERE uid = @uid AND node = @node AND version = @aged AND saved_at / 86400 =
                (SELECT saved_at / 86400 FROM saves WHERE uid = @uid AND node = @node AND version = @aged + 1)
            """,
            new
            {
                uid,
                node,
                aged,
            }
        );
        if (dropped == 0)
            db.Execute(
                $"DELETE FROM saves WHERE uid = @uid AND node = @node AND version <= (SELECT version {Latest} OFFSET @kept)",
                new
                {
                    uid,
                    node,
                    kept = RecentVersions + DailyVersions,
                }
            );
    }
}
