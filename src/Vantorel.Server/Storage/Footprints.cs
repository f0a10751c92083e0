using Dapper;
using Microsoft.Data.Sqlite;
using Vantorel.Server.Http;

namespace Vantorel.Server.Storage;

/// <summary>
/// Where each account was opened and how much it keeps here. Accounts cost nothing, so what counts against a sender is
/// summed over every account that its address opened, and the whole database has a ceiling of its own. Each call runs
/// inside the write that stores, so a refusal undoes that write whole.
/// </summary>
internal sealed class Footprints(LimitSettings limits, TimeProvider clock)
{
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    /// <summary>
    /// Opens the account as the origin's if it is new, unless the origin has opened its hour's accounts or the server
    /// is full, and tells the bytes that it keeps. An account that held something before accounts were counted is
    /// taken in without counting.
    /// </summary>
    public long Admit(SqliteConnection db, string uid, string origin)
    {
        if (db.ExecuteScalar<long?>("SELECT stored FROM accounts WHERE uid = @uid", new { uid }) is { } stored)
            return stored;

        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        if (HeldBefore(db, uid))
        {
            return db.ExecuteScalar<long>(
                """
                INSERT INTO accounts VALUES (@uid, @origin, 0,
                    (SELECT coalesce(sum(length(bytes)), 0) FROM saves WHERE uid = @uid)
                    + (SELECT coalesce(sum(length(png)), 0) FROM avatars WHERE uid = @uid))
                RETURNING stored
                """,
                new { uid, origin }
            );
        }

        var since = now - (long)Hour.TotalSeconds;
        var opened = db.Query<long>(
                "SELECT opened_at FROM accounts WHERE origin = @origin AND opened_at > @since ORDER BY opened_at",
                new { origin, since }
            )
            .AsList();
        if (opened.Count >= limits.AccountsPerHour)
        {
            var wait = TimeSpan.FromSeconds(opened[opened.Count - limits.AccountsPerHour] - since);
            throw new Refusal(
                StatusCodes.Status429TooManyRequests,
                "This address has opened as many accounts as it may this hour.",
                wait
            );
        }
        RefuseWhenFull(db);
        db.Execute(
            "INSERT INTO accounts VALUES (@uid, @origin, @now, 0)",
            new
            {
                uid,
                origin,
                now,
            }
        );
        return 0;
    }

    /// <summary>
    /// After a write that stores, with the bytes that the account kept before it (which the schema's triggers keep
    /// counted): when the account keeps more now, the write is refused if its address keeps more than it may, or if
    /// the database is over its ceiling.
    /// </summary>
    public void Settle(SqliteConnection db, string uid, long before)
    {
        var (now, byOrigin, used) = db.QuerySingle<(long, long, long)>(
            $"""
            SELECT stored, (SELECT sum(stored) FROM accounts WHERE origin = account.origin), {Used}
            FROM accounts AS account WHERE uid = @uid
            """,
            new { uid }
        );
        if (now <= before)
            return;
        if (byOrigin > limits.AddressBytes)
            throw new Refusal(
                StatusCodes.Status507InsufficientStorage,
                "The accounts of this address keep as much as the server allows one address."
            );
        if (used > limits.DatabaseBytes)
            throw Full();
    }

    /// <summary>The bytes that the database's pages hold, free pages aside.</summary>
    private const string Used =
        "(SELECT (page_count - freelist_count) * page_size FROM pragma_page_count, pragma_freelist_count, pragma_page_size)";

    private void RefuseWhenFull(SqliteConnection db)
    {
        if (db.ExecuteScalar<long>($"SELECT {Used}") > limits.DatabaseBytes)
            throw Full();
    }

    private static Refusal Full() =>
        new(
            StatusCodes.Status507InsufficientStorage,
            "The server is full: it takes nothing new until its operator makes room."
        );

    private static bool HeldBefore(SqliteConnection db, string uid) =>
        db.ExecuteScalar<bool>(
            """
            SELECT EXISTS (SELECT 1 FROM saves WHERE uid = @uid) OR EXISTS (SELECT 1 FROM avatars WHERE uid = @uid)
                OR EXISTS (SELECT 1 FROM board WHERE uid = @uid) OR EXISTS (SELECT 1 FROM players WHERE uid = @uid)
                OR EXISTS (SELECT 1 FROM leases WHERE uid = @uid)
            """,
            new { uid }
        );
}
