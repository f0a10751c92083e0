using System.Net;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Vantorel.Platform.Accounts;
using Vantorel.Protocol;
using Vantorel.Server;
using Vantorel.Services.Cloud;
using Vantorel.Tools;

namespace Vantorel.Journeys;

/// <summary>
/// One account on two computers: two data folders that share a key, two games and one server. The games reach it
/// through one door, which fails a request when a test asks, as a network on the way might; a game knows a server by
/// its address, so both always come through the same one.
/// </summary>
public sealed class TwoDevicesTests : IAsyncLifetime
{
    private readonly TemporaryFolder folder = new();
    private readonly ShiftedClock clock = new();
    private GameServer server = null!;
    private FaultyForwarder door = null!;

    private string First => Path.Combine(folder.Path, "first");

    private string Second => Path.Combine(folder.Path, "second");

    private string Database => Path.Combine(folder.Path, "server.db");

    public async Task InitializeAsync()
    {
        // The door is there first, since the server hands out addresses below its own.
        door = await FaultyForwarder.StartAsync(new Uri("http://127.0.0.1:9/"), _ => false);
        server = await GameServer.StartAsync(
            new()
            {
                DatabasePath = Database,
                Clock = clock,
                Settings = new Dictionary<string, string> { ["PublicAddress"] = door.Address.AbsoluteUri },
            }
        );
        door.Lead(server.Address);
    }

    public async Task DisposeAsync()
    {
        await door.DisposeAsync();
        await server.DisposeAsync();
        SqliteConnection.ClearAllPools();
        folder.Dispose();
    }

    [Fact]
    public async Task A_copied_key_restores_the_profile_once_the_first_computer_has_let_go()
    {
        var firstStart = await PlayAsync(
            First,
            "profile new",
            "until HomePanel 60",
            "give 1 777777",
            "owns 1 780777",
            "quit"
        );
        Assert.True(firstStart.Held, firstStart.Output);
        Assert.Equal(4, Count("(SELECT DISTINCT node FROM saves)"));

        Directory.CreateDirectory(Second);
        File.Copy(Path.Combine(First, Account.KeyFile), Path.Combine(Second, Account.KeyFile));
        using (var stillPlaying = ChildProcess.Start(ScriptArguments(First, "until HomePanel 60", "wait 100000")))
        {
            // Coins given at home and then quit are only in this computer's files; the next start uploads them.
            Assert.True(SpinWait.SpinUntil(() => Count("saves WHERE node = 'UserData'") == 2, TimeSpan.FromMinutes(1)));
            var turnedAway = await PlayAsync(Second, "until MessagePopup 60", "expect another device");
            stillPlaying.Kill();
            await stillPlaying.WaitForExitAsync();
            Assert.True(turnedAway.Held, turnedAway.Output);
        }

        clock.Shift = TimeSpan.FromMinutes(8);
        var restored = await PlayAsync(Second, "until HomePanel 60", "owns 1 780777", "quit");
        Assert.True(restored.Held, restored.Output);
    }

    [Fact]
    public async Task Progress_made_while_the_server_is_away_is_kept_and_reaches_the_cloud_later()
    {
        var online = await PlayAsync(First, "profile new", "until HomePanel 60", "give 1 777777", "quit");
        Assert.True(online.Held, online.Output);
        var saved = Count("saves");

        var offline = await ChildProcess.RunAsync(
            Script(First, Unreachable(), "until HomePanel 120", "owns 1 780777", "give 2 25", "quit")
        );
        Assert.True(offline.Held, offline.Output);
        Assert.Equal(saved, Count("saves"));

        var back = await PlayAsync(First, "until HomePanel 60", "owns 1 780777", "owns 2 75", "quit");
        Assert.True(back.Held, back.Output);

        GiveSecondTheKey();
        var restored = await PlayAsync(Second, "until HomePanel 60", "owns 1 780777", "owns 2 75", "quit");
        Assert.True(restored.Held, restored.Output);
    }

    [Fact]
    public async Task Two_computers_that_began_one_account_apart_put_the_choice_to_the_player()
    {
        await BeginApartAsync();
        await RestoreTheSecondsProfileOnTheFirstAsync();
    }

    [Fact]
    public async Task A_profile_that_the_server_lost_is_uploaded_again_from_this_computer()
    {
        await BeginFirstAsync();

        Execute("DELETE FROM saves");
        var again = await PlayAsync(First, "until HomePanel 60", "owns 1 780777", "quit");
        Assert.True(again.Held, again.Output);
        Assert.Equal(4, Count("(SELECT DISTINCT node FROM saves)"));

        GiveSecondTheKey();
        var restored = await PlayAsync(Second, "until HomePanel 60", "owns 1 780777", "quit");
        Assert.True(restored.Held, restored.Output);
    }

    [Fact]
    public async Task The_key_of_another_account_brings_that_accounts_profile_over_the_one_on_this_computer()
    {
        await BeginFirstAsync();
        // Coins given and then quit reach the server at the next start.
        using (var uploading = ChildProcess.Start(ScriptArguments(First, "until HomePanel 60", "wait 100000")))
        {
            var uploaded = SpinWait.SpinUntil(
                () => Count("saves WHERE node = 'UserData'") == 2,
                TimeSpan.FromMinutes(1)
            );
            uploading.Kill();
            await uploading.WaitForExitAsync();
            Assert.True(uploaded);
        }

        var second = await ChildProcess.RunAsync([
            .. ScriptArguments(Second, "profile new", "until HomePanel 60", "give 1 5000", "owns 1 8000", "quit"),
            "--seed",
            "2",
        ]);
        Assert.True(second.Held, second.Output);

        // The second computer's files now belong to an account other than the one its new key signs in to.
        GiveSecondTheKey();
        var switched = await PlayAsync(Second, "until HomePanel 60", "owns 1 780777", "quit");
        Assert.True(switched.Held, switched.Output);
    }

    [Theory]
    [InlineData(Fault.Address)]
    [InlineData(Fault.Download)]
    public async Task A_computer_without_a_profile_that_cannot_read_the_cloud_one_plays_as_a_guest_and_writes_nothing(
        Fault fault
    )
    {
        await BeginFirstInTheCloudAsync();
        GiveSecondTheKey();
        var saved = Count("saves");

        var faulty = door.Arm(Fails(APIConfig.UserInfo, fault));
        {
            var guest = await PlayAsync(
                faulty.Address,
                Second,
                ["profile new", .. AtHomeAsAGuest, "owns 1 3000", "quit"]
            );
            Assert.True(guest.Held, guest.Output);
            Assert.Equal(1, faulty.Failed);
        }
        // New records would have been uploaded over the account's own.
        Assert.Equal(saved, Count("saves"));

        var restored = await PlayAsync(Second, "until HomePanel 60", "owns 1 780777", "quit");
        Assert.True(restored.Held, restored.Output);
    }

    [Theory]
    [InlineData(APIConfig.PVPData, Fault.Address)]
    [InlineData(APIConfig.UserProfile, Fault.Download)]
    [InlineData(APIConfig.UserData, Fault.Address)]
    public async Task A_restore_that_misses_a_record_asks_again_and_then_brings_the_whole_profile(
        string node,
        Fault fault
    )
    {
        await BeginFirstInTheCloudAsync();
        GiveSecondTheKey();

        // Had it gone on, the default in place of the missing record would have been uploaded over the cloud's.
        var faulty = door.Arm(Fails(node, fault));
        var asked = await PlayAsync(
            faulty.Address,
            Second,
            [
                "until AnswerPopup 60",
                "expect saved progress for this account",
                "click confirmButton",
                "until HomePanel 60",
                "owns 1 780777",
                "quit",
            ]
        );
        Assert.True(asked.Held, asked.Output);
        Assert.Equal(1, faulty.Failed);
    }

    [Fact]
    public async Task A_computer_that_cannot_ask_for_the_cloud_profile_plays_its_own_as_a_guest_and_is_asked_next_time()
    {
        await BeginApartAsync();
        var saved = Count("saves");

        var faulty = door.Arm(Fails(APIConfig.UserInfo, Fault.Address));
        {
            // Taken for a missing cloud profile, the failure would skip the question and upload this one over it.
            var guest = await PlayAsync(faulty.Address, First, [.. AtHomeAsAGuest, "owns 1 780777", "quit"]);
            Assert.True(guest.Held, guest.Output);
            Assert.Equal(1, faulty.Failed);
        }
        Assert.Equal(saved, Count("saves"));
        await RestoreTheSecondsProfileOnTheFirstAsync();
    }

    [Fact]
    public async Task A_cloud_identity_of_another_account_is_passed_over_and_replaced_by_this_computers_own()
    {
        await BeginFirstAsync();
        var mine = Scalar<string>("SELECT DISTINCT uid FROM saves");
        var own = LatestUserInfo(mine);

        var other = await ChildProcess.RunAsync([
            .. ScriptArguments(Second, "profile new", "until HomePanel 60", "quit"),
            "--seed",
            "2",
        ]);
        Assert.True(other.Held, other.Output);
        Execute(
            """
            UPDATE saves SET bytes =
                (SELECT bytes FROM saves WHERE uid <> $uid AND node = 'UserInfo' ORDER BY version DESC LIMIT 1)
            WHERE uid = $uid AND node = 'UserInfo'
            """,
            mine
        );
        Assert.NotEqual(own, LatestUserInfo(mine));

        // Neither a restore of the other account's profile nor a question: this computer's profile is played.
        var kept = await PlayAsync(First, "until HomePanel 60", "owns 1 780777", "quit");
        Assert.True(kept.Held, kept.Output);
        Assert.Equal(own, LatestUserInfo(mine));
    }

    /// <summary>The cloud request that fails on the way.</summary>
    public enum Fault
    {
        /// <summary>The question where the cloud identity may be downloaded.</summary>
        Address,

        /// <summary>The download itself, once the server has given its address.</summary>
        Download,
    }

    /// <summary>What a player sees of a guest: the portrait's profile says so.</summary>
    private static readonly string[] AtHomeAsAGuest =
    [
        "until HomePanel 60",
        "greeted",
        "click profileButton",
        "until ProfilePopup",
        "expect Guest",
        "back",
        "gone ProfilePopup",
    ];

    private static Func<FaultyForwarder.Received, bool> Fails(string node, Fault fault) =>
        fault == Fault.Address
            ? request => request.Path == ApiPaths.RequestUrl && request.Body.Contains($"node={node}")
            : request => request.Method == "GET" && request.Path.EndsWith($"/{node}", StringComparison.Ordinal);

    /// <summary>
    /// One account begun on each computer while the other was away: the first's profile, with 780777 coins, is only
    /// in its own files, and the cloud holds the second's, with 3000 coins and a seed of its own.
    /// </summary>
    private async Task BeginApartAsync()
    {
        await BeginFirstAsync();
        Execute("DELETE FROM saves");
        GiveSecondTheKey();
        // Its own draws give it records of its own.
        var second = await ChildProcess.RunAsync([
            .. ScriptArguments(Second, "profile new", "until HomePanel 60", "owns 1 3000", "quit"),
            "--seed",
            "2",
        ]);
        Assert.True(second.Held, second.Output);
        clock.Shift = TimeSpan.FromMinutes(16);
    }

    /// <summary>After the two began apart, the first computer asks, and "Restore" brings the second's profile.</summary>
    private async Task RestoreTheSecondsProfileOnTheFirstAsync()
    {
        var asked = await PlayAsync(
            First,
            "until AnswerPopup 60",
            "expect saved progress for this account",
            "click confirmButton",
            "until HomePanel 60",
            "owns 1 3000",
            "quit"
        );
        Assert.True(asked.Held, asked.Output);
    }

    /// <summary>A new profile on the first computer, given coins to make 780777 and closed again.</summary>
    private async Task BeginFirstAsync()
    {
        var first = await PlayAsync(First, "profile new", "until HomePanel 60", "give 1 777777", "quit");
        Assert.True(first.Held, first.Output);
    }

    /// <summary>The same, started once more so that the coins reach the cloud.</summary>
    private async Task BeginFirstInTheCloudAsync()
    {
        await BeginFirstAsync();
        var again = await PlayAsync(First, "until HomePanel 60", "wait 2", "quit");
        Assert.True(again.Held, again.Output);
        Assert.True(
            SpinWait.SpinUntil(() => Count("saves WHERE node = 'UserData'") == 2, TimeSpan.FromSeconds(10)),
            "the coins did not reach the cloud"
        );
    }

    /// <summary>Copies the first computer's key to the second, once the account's hold on the first has lapsed.</summary>
    private void GiveSecondTheKey()
    {
        Directory.CreateDirectory(Second);
        File.Copy(Path.Combine(First, Account.KeyFile), Path.Combine(Second, Account.KeyFile), overwrite: true);
        clock.Shift = TimeSpan.FromMinutes(8);
    }

    private static Uri Unreachable()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return new Uri($"http://127.0.0.1:{port}/");
    }

    private Task<Outcome> PlayAsync(string data, params string[] steps) =>
        ChildProcess.RunAsync(ScriptArguments(data, steps));

    private Task<Outcome> PlayAsync(Uri gameServer, string data, string[] steps) =>
        ChildProcess.RunAsync(Script(data, gameServer, steps));

    private string[] ScriptArguments(string data, params string[] steps) => Script(data, door.Address, steps);

    private string[] Script(string data, Uri gameServer, params string[] steps)
    {
        var script = Path.Combine(folder.Path, $"{Guid.NewGuid():N}.txt");
        File.WriteAllLines(script, steps);
        return ["script", script, "--data", data, "--server", gameServer.AbsoluteUri];
    }

    private void Execute(string statement, string? uid = null)
    {
        using var connection = new SqliteConnection($"Data Source={Database}");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = statement;
        if (uid is not null)
            command.Parameters.AddWithValue("$uid", uid);
        command.ExecuteNonQuery();
    }

    private byte[] LatestUserInfo(string uid) =>
        Scalar<byte[]>("SELECT bytes FROM saves WHERE uid = $uid AND node = 'UserInfo' ORDER BY version DESC", uid);

    private T Scalar<T>(string query, string? uid = null)
    {
        using var connection = new SqliteConnection($"Data Source={Database};Mode=ReadOnly");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = query;
        if (uid is not null)
            command.Parameters.AddWithValue("$uid", uid);
        return (T)command.ExecuteScalar()!;
    }

    private long Count(string table) => Scalar<long>($"SELECT count(*) FROM {table}");

    /// <summary>Lets the server believe that time has passed.</summary>
    private sealed class ShiftedClock : TimeProvider
    {
        public TimeSpan Shift { get; set; }

        public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Shift;
    }
}
