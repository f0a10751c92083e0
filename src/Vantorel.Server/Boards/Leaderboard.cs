/*
 * Keeps the rows of players and rivals in the SQLite table board and reads lists and ranks from
 * it. The constructor first replaces the rivals, so the lists have them before the first query can
 * come. SaveAsync then writes one player's row at a time, while ByPoints, ByPower and RankOf only
 * read.
 */
using Dapper;
using Microsoft.Data.Sqlite;
using Vantorel.Server.Storage;

namespace Vantorel.Server.Boards;

/// <summary>The one table of players and rivals, read by rank points or by combat power. Ties go by user id.</summary>
internal sealed class Leaderboard
{
    /// <summary>
    /// The caller's own row can come on top of these, so ByPoints returns up to 51 rows and ByPower
    /// up to 50 + 24 + 1 = 75. UNION drops the caller's second copy when they are already among the
    /// best.
    /// </summary>
    private const int TopRows = 50;
    /// <summary>
    /// Nearness is measured from the caller's stored power, or from the middle of the bounds when
    /// they have no row: bounds of 1000 and 3000 then favour rivals around 2000.
    /// </summary>
    private const int NearestRivals = 24;

    /// <summary>
    /// Dapper fills BoardRow through its constructor, so the columns keep the order of its
    /// parameters, and the alias makes previous_points match PreviousPoints.
    /// </summary>
    private const string Rows = "SELECT uid, name, power, points, previous_points AS previousPoints, info FROM board";

    private readonly Database database;
    private readonly Footprints footprints;

    public Leaderboard(Database database, Footprints footprints, IEnumerable<BoardRow> rivals)
    {
        this.database = database;
        this.footprints = footprints;
        // Blocks until the write is done, so a failure here fails the construction.
        database.WriteAsync(db => ReplaceRivals(db, rivals)).GetAwaiter().GetResult();
    }

    public Task SaveAsync(BoardRow row, string origin) =>
        database.WriteAsync(db =>
        {
            // Admit goes first, so that when it throws the row is not written.
            footprints.Admit(db, row.Uid, origin);
            Save(db, [row], areRivals: false);
        });

    /// <summary>The best rows within the bounds, and the caller's if it lies within them too.</summary>
    public List<BoardRow> ByPoints(int min, int max, string caller) =>
        database.Read(db =>
            db.Query<BoardRow>(
                    $"""
                    SELECT * FROM ({Rows} WHERE points BETWEEN @min AND @max ORDER BY points DESC, uid LIMIT @top)
                    UNION {Rows} WHERE uid = @caller AND points BETWEEN @min AND @max
                    ORDER BY points DESC, uid
                    """,
                    new
                    {
                        min,
                        max,
                        caller,
                        top = TopRows,
                    }
                )
                .AsList()
        );

    /// <summary>The same by power. Bots are drawn from this list, so it has the rivals who are the fairest match.</summary>
    public List<BoardRow> ByPower(int min, int max, string caller) =>
        database.Read(db =>
            db.Query<BoardRow>(
                    $"""
                    SELECT * FROM ({Rows} WHERE is_rival = 0 AND power BETWEEN @min AND @max
                        ORDER BY power DESC, uid LIMIT @top)
                    UNION SELECT * FROM ({Rows} WHERE is_rival = 1 AND power BETWEEN @min AND @max
                        ORDER BY abs(power - coalesce((SELECT power FROM board WHERE uid = @caller), (@min + @max) / 2))
                        LIMIT @rivals)
                    UNION {Rows} WHERE uid = @caller AND power BETWEEN @min AND @max
                    ORDER BY power DESC, uid
                    """,
                    new
                    {
                        min,
                        max,
                        caller,
                        top = TopRows,
                        rivals = NearestRivals,
                    }
                )
                .AsList()
        );

    /// <summary>The place by rank points, from 1; none for a player without a row.</summary>
    public int? RankOf(string uid) =>
        database.Read(db =>
            db.ExecuteScalar<int?>(
                """
                SELECT 1 + (SELECT coalesce(sum(holders), 0) FROM scores WHERE points > player.points)
                         + (SELECT count(*) FROM board WHERE points = player.points AND uid < player.uid)
                FROM board AS player WHERE uid = @uid
                """,
                new { uid }
            )
        );

    private static void ReplaceRivals(SqliteConnection db, IEnumerable<BoardRow> rivals)
    {
        // Save would only add or update, so without this delete a rival that has left the roster
        // would stay listed. Players' rows are kept.
        db.Execute("DELETE FROM board WHERE is_rival = 1");
        Save(db, rivals, areRivals: true);
    }

    /// <summary>
    /// Dapper runs the statement once for each row, and not at all for none. The last save wins
    /// even when it is lower: 900 points after 1200 leaves 900. A conflict leaves is_rival as it
    /// was. VALUES names no columns, so its order must follow the table's.
    /// </summary>
    private static void Save(SqliteConnection db, IEnumerable<BoardRow> rows, bool areRivals) =>
        db.Execute(
            """
            INSERT INTO board VALUES (@Uid, @Name, @Power, @Points, @PreviousPoints, @Info, @areRivals)
            ON CONFLICT DO UPDATE
            SET name = @Name, power = @Power, points = @Points, previous_points = @PreviousPoints, info = @Info
            """,
            rows.Select(row => new
            {
                row.Uid,
                row.Name,
                row.Power,
                row.Points,
                row.PreviousPoints,
                row.Info,
                areRivals,
            })
        );
}
