using Dapper;
using Vantorel.Server.Storage;

namespace Vantorel.Server.Players;

/// <summary>Who has registered, and which device each account is being played on.</summary>
internal sealed class PlayerStore(Database database, Footprints footprints, TimeProvider clock)
{
    /// <summary>A running game checks in every five minutes.</summary>
    private const int LeaseSeconds = 7 * 60;

    public Task RegisterAsync(string uid, string origin, string name, string token) =>
        database.WriteAsync(db =>
        {
            footprints.Admit(db, uid, origin);
            db.Execute(
                "INSERT OR REPLACE INTO players VALUES (@uid, @name, @token)",
                new
                {
                    uid,
                    name,
                    token,
                }
            );
        });

    /// <summary>Gives the account to the device unless another one is using it, and tells who holds it now.</summary>
    public Task<Lease> ClaimAsync(string uid, string origin, string device) =>
        database.WriteAsync(db =>
        {
            footprints.Admit(db, uid, origin);
            var now = clock.GetUtcNow().ToUnixTimeSeconds();
            db.Execute(
                """
                INSERT INTO leases VALUES (@uid, @device, @now)
                ON CONFLICT DO UPDATE SET device = @device, seen_at = @now
                WHERE device = @device OR seen_at <= @lapsed
                """,
                new
                {
                    uid,
                    device,
                    now,
                    lapsed = now - LeaseSeconds,
                }
            );
            return db.QuerySingle<Lease>("SELECT device, seen_at AS seenAt FROM leases WHERE uid = @uid", new { uid });
        });

    public sealed record Lease(string Device, long SeenAt);
}
