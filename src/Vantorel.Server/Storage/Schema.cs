/*
 * Holds the SQL that Database runs in one transaction each time it opens the file, on a new
 * database and an existing one alike. Besides the tables, it sets up triggers that keep two
 * derived figures in step inside the write that changes their source: the holders of each score,
 * from board, and the stored bytes of each account, from saves and avatars. Footprints reads those
 * bytes to decide whether a write may stand.
 */
namespace Vantorel.Server.Storage;

/// <summary>The tables of the database. Times are Unix seconds.</summary>
internal static class Schema
{
    /// <summary>
    /// IF NOT EXISTS skips what is already there, so editing a table or trigger here leaves
    /// existing databases unchanged. Database appends COMMIT, so the text must end with a finished
    /// statement. Footprints inserts into accounts by position, which ties it to the column order.
    /// The byte triggers follow inserts and deletes, not updates, and change nothing when the
    /// account has no row yet. When a sole holder moves from 10 points to 25, score 25 gains a
    /// holder, and score 10 drops to 0 and is deleted.
    /// </summary>
    public const string Tables = """
        CREATE TABLE IF NOT EXISTS players (
            uid TEXT PRIMARY KEY, name TEXT NOT NULL, push_token TEXT NOT NULL) WITHOUT ROWID;

        -- Accounts from before games had a key for each server: the hash of the new key, and the account it opens.
        CREATE TABLE IF NOT EXISTS moved (
            credential TEXT PRIMARY KEY, uid TEXT NOT NULL UNIQUE) WITHOUT ROWID;

        CREATE TABLE IF NOT EXISTS leases (
            uid TEXT PRIMARY KEY, device TEXT NOT NULL, seen_at INTEGER NOT NULL) WITHOUT ROWID;

        CREATE TABLE IF NOT EXISTS saves (
            uid TEXT NOT NULL, node TEXT NOT NULL, version INTEGER NOT NULL, saved_at INTEGER NOT NULL,
            bytes BLOB NOT NULL, PRIMARY KEY (uid, node, version));

        -- Each account's origin (an address, or an IPv6 /64), when it opened (0 if before this was counted) and the
        -- bytes of its cloud copies and picture.
        CREATE TABLE IF NOT EXISTS accounts (
            uid TEXT PRIMARY KEY, origin TEXT NOT NULL, opened_at INTEGER NOT NULL, stored INTEGER NOT NULL)
            WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS accounts_by_origin ON accounts (origin, opened_at);
        CREATE TABLE IF NOT EXISTS avatars (uid TEXT PRIMARY KEY, png BLOB NOT NULL);

        CREATE TABLE IF NOT EXISTS board (
            uid TEXT PRIMARY KEY, name TEXT NOT NULL, power INTEGER NOT NULL, points INTEGER NOT NULL,
            previous_points INTEGER NOT NULL, info TEXT NOT NULL, is_rival INTEGER NOT NULL) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS board_by_points ON board (points DESC, uid);
        CREATE INDEX IF NOT EXISTS board_by_power ON board (is_rival, power DESC, uid);

        -- How many rows hold each score: a rank is a sum over the scores above, not a count of every row above.
        CREATE TABLE IF NOT EXISTS scores (points INTEGER PRIMARY KEY, holders INTEGER NOT NULL);
        CREATE TRIGGER IF NOT EXISTS score_added AFTER INSERT ON board BEGIN
            INSERT INTO scores VALUES (new.points, 1) ON CONFLICT DO UPDATE SET holders = holders + 1;
        END;
        CREATE TRIGGER IF NOT EXISTS score_removed AFTER DELETE ON board BEGIN
            UPDATE scores SET holders = holders - 1 WHERE points = old.points;
            DELETE FROM scores WHERE points = old.points AND holders = 0;
        END;
        CREATE TRIGGER IF NOT EXISTS score_changed AFTER UPDATE ON board WHEN new.points <> old.points BEGIN
            INSERT INTO scores VALUES (new.points, 1) ON CONFLICT DO UPDATE SET holders = holders + 1;
            UPDATE scores SET holders = holders - 1 WHERE points = old.points;
            DELETE FROM scores WHERE points = old.points AND holders = 0;
        END;

        -- Keep each account's count of bytes as its copies and picture come and go.
        CREATE TRIGGER IF NOT EXISTS save_kept AFTER INSERT ON saves BEGIN
            UPDATE accounts SET stored = stored + length(new.bytes) WHERE uid = new.uid;
        END;
        CREATE TRIGGER IF NOT EXISTS save_dropped AFTER DELETE ON saves BEGIN
            UPDATE accounts SET stored = stored - length(old.bytes) WHERE uid = old.uid;
        END;
        CREATE TRIGGER IF NOT EXISTS avatar_kept AFTER INSERT ON avatars BEGIN
            UPDATE accounts SET stored = stored + length(new.png) WHERE uid = new.uid;
        END;
        CREATE TRIGGER IF NOT EXISTS avatar_dropped AFTER DELETE ON avatars BEGIN
            UPDATE accounts SET stored = stored - length(old.png) WHERE uid = old.uid;
        END;
        """;
}
