using Dapper;
using Microsoft.Data.Sqlite;
using Vantorel.Engine.Timing;
using Vantorel.Server.Http;
using Vantorel.Server.Storage;

namespace Vantorel.Server.Tests;

/// <summary>The database file and what it takes, tried on the file itself, without a server around it.</summary>
public sealed class StorageTests : IDisposable
{
    private const string Used =
        "SELECT (page_count - freelist_count) * page_size FROM pragma_page_count, pragma_freelist_count, pragma_page_size";

    private readonly string folder = Directory.CreateTempSubdirectory("vantorel-").FullName;
    private readonly Database database;

    public StorageTests() => database = new Database(Path.Combine(folder, "new", "server.db"));

    public void Dispose()
    {
        database.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_file_is_made_in_a_new_folder_and_keeps_a_write_ahead_log() =>
        Assert.Equal("wal", database.Read(db => db.ExecuteScalar<string>("PRAGMA journal_mode")));

    /// <summary>A database that holds exactly its ceiling is not over it: it still opens an account and stores.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    public async Task The_database_is_full_only_past_its_ceiling(long overCeiling, bool refused)
    {
        var limits = new LimitSettings
        {
            AccountsPerHour = 10,
            AddressBytes = long.MaxValue,
            DatabaseBytes = long.MaxValue,
        };
        var footprints = new Footprints(limits, new SimulatedClock());
        await database.WriteAsync(db => footprints.Admit(db, "settler", "203.0.113.1"));

        var opening = database.WriteAsync(db =>
        {
            limits.DatabaseBytes = db.ExecuteScalar<long>(Used) + overCeiling;
            footprints.Admit(db, "newcomer", "203.0.113.2");
        });
        var storing = database.WriteAsync(db =>
        {
            db.Execute("INSERT INTO saves VALUES ('settler', 'UserData', 1, 0, zeroblob(20000))");
            limits.DatabaseBytes = db.ExecuteScalar<long>(Used) + overCeiling;
            footprints.Settle(db, "settler", before: 0);
        });

        foreach (var write in new[] { opening, storing })
        {
            if (refused)
                Assert.Equal(507, (await Assert.ThrowsAsync<Refusal>(() => write)).Status);
            else
                await write;
        }
    }

    /// <summary>
    /// Writes that queue together are committed together, but one that fails takes none of the others with it.
    /// </summary>
    [Fact]
    public async Task A_write_that_fails_fails_alone()
    {
        using var held = new ManualResetEventSlim();
        await database.WriteAsync(db => db.Execute("CREATE TABLE marks (mark INTEGER)"));
        var holding = database.WriteAsync(_ => held.Wait());
        var writes = new[] { 1, 2, 3 }
            .Select(mark =>
                database.WriteAsync(db =>
                {
                    db.Execute("INSERT INTO marks VALUES (@mark)", new { mark });
                    if (mark == 2)
                        throw new Refusal(429, "Over the quota.");
                })
            )
            .ToList();
        held.Set();

        await holding;
        await writes[0];
        await Assert.ThrowsAsync<Refusal>(() => writes[1]);
        await writes[2];
        Assert.Equal([1, 3], database.Read(db => db.Query<int>("SELECT mark FROM marks ORDER BY mark").AsList()));
    }
}
