using System.Net;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Vantorel.Platform.Accounts;
using Vantorel.Server;
using Vantorel.Tools;

namespace Vantorel.Journeys;

/// <summary>One account on two computers: two data folders that share a key, two games and one server.</summary>
public sealed class TwoDevicesTests : IAsyncLifetime
{
    private readonly TemporaryFolder folder = new();
    private readonly ShiftedClock clock = new();
    private GameServer server = null!;

    private string First => Path.Combine(folder.Path, "first");

    private string Second => Path.Combine(folder.Path, "second");

    private string Database => Path.Combine(folder.Path, "server.db");

    public async Task InitializeAsync() =>
        server = await GameServer.StartAsync(new() { DatabasePath = Database, Clock = clock });

    public async Task DisposeAsync()
    {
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
        await BeginFirstAsync();

        // As if the second computer had begun the account while the first was away: the cloud holds nothing of it.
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
        var asked = await PlayAsync(
            First,
            "until AnswerPopup 60",
            "expect Game data exists on server",
            "click confirmButton",
            "until HomePanel 60",
            "owns 1 3000",
            "quit"
        );
        Assert.True(asked.Held, asked.Output);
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

    /// <summary>A new profile on the first computer, given coins to make 780777 and closed again.</summary>
    private async Task BeginFirstAsync()
    {
        var first = await PlayAsync(First, "profile new", "until HomePanel 60", "give 1 777777", "quit");
        Assert.True(first.Held, first.Output);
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

    private string[] ScriptArguments(string data, params string[] steps) => Script(data, server.Address, steps);

    private string[] Script(string data, Uri gameServer, params string[] steps)
    {
        var script = Path.Combine(folder.Path, $"{Guid.NewGuid():N}.txt");
        File.WriteAllLines(script, steps);
        return ["script", script, "--data", data, "--server", gameServer.AbsoluteUri];
    }

    private void Execute(string statement)
    {
        using var connection = new SqliteConnection($"Data Source={Database}");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = statement;
        command.ExecuteNonQuery();
    }

    private long Count(string table)
    {
        using var connection = new SqliteConnection($"Data Source={Database};Mode=ReadOnly");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT count(*) FROM {table}";
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>Lets the server believe that time has passed.</summary>
    private sealed class ShiftedClock : TimeProvider
    {
        public TimeSpan Shift { get; set; }

        public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Shift;
    }
}
