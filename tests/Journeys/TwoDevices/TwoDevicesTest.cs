using System.Net;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Vantorel.Platform.Accounts;
using Vantorel.Protocol;
using Vantorel.Server;
using Vantorel.Services.Cloud;
using Vantorel.Tools;

namespace Vantorel.Journeys.TwoDevices;

/// <summary>
/// One account on two computers: two data folders that share a key, two games and one server. The games reach it
/// through one door, which fails a request when a test asks, as a network on the way might; a game knows a server by
/// its address, so both always come through the same one. Every test has a server, a door and folders of its own, so
/// the classes below run side by side, each its own chain of games one after another.
/// </summary>
public abstract class TwoDevicesTest : IAsyncLifetime
{
    private readonly TemporaryFolder folder = new();
    private readonly ShiftedClock clock = new();
    private GameServer server = null!;

    /// <summary>The one way from both games to the server.</summary>
    protected FaultyForwarder Door { get; private set; } = null!;

    /// <summary>How far ahead of the real time the server believes it is.</summary>
    protected TimeSpan ServerAhead
    {
        get => clock.Shift;
        set => clock.Shift = value;
    }

    protected string First => Path.Combine(folder.Path, "first");

    protected string Second => Path.Combine(folder.Path, "second");

    protected string Database => Path.Combine(folder.Path, "server.db");

    public async Task InitializeAsync()
    {
        // The door is there first, since the server hands out addresses below its own.
        Door = await FaultyForwarder.StartAsync(new Uri("http://127.0.0.1:9/"), _ => false);
        server = await GameServer.StartAsync(
            new()
            {
                DatabasePath = Database,
                Clock = clock,
                Settings = new Dictionary<string, string> { ["PublicAddress"] = Door.Address.AbsoluteUri },
            }
        );
        Door.Lead(server.Address);
    }

    public async Task DisposeAsync()
    {
        await Door.DisposeAsync();
        await server.DisposeAsync();
        SqliteConnection.ClearAllPools();
        folder.Dispose();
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
    protected static readonly string[] AtHomeAsAGuest =
    [
        "until HomePanel 60",
        "greeted",
        "click profileButton",
        "until ProfilePopup",
        "expect Guest",
        "back",
        "gone ProfilePopup",
    ];

    protected static Func<FaultyForwarder.Received, bool> Fails(string node, Fault fault) =>
        fault == Fault.Address
            ? request => request.Path == ApiPaths.RequestUrl && request.Body.Contains($"node={node}")
            : request => request.Method == "GET" && request.Path.EndsWith($"/{node}", StringComparison.Ordinal);

    /// <summary>
    /// One account begun on each computer while the other was away: the first's profile, with 780777 coins, is only
    /// in its own files, and the cloud holds the second's, with 3000 coins and a seed of its own.
    /// </summary>
    protected async Task BeginApartAsync()
    {
        await BeginFirstAsync();
        Execute("DELETE FROM saves");
        GiveSecondTheKey();
        // Its own draws give it records of its own.
        var second = await Cores.InChainAsync([
            .. ScriptArguments(Second, "profile new", "until HomePanel 60", "owns 1 3000", "quit"),
            "--seed",
            "2",
        ]);
        Assert.True(second.Held, second.Output);
        clock.Shift = TimeSpan.FromMinutes(16);
    }

    /// <summary>After the two began apart, the first computer asks, and "Restore" brings the second's profile.</summary>
    protected async Task RestoreTheSecondsProfileOnTheFirstAsync()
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
    protected async Task BeginFirstAsync()
    {
        var first = await PlayAsync(First, "profile new", "until HomePanel 60", "give 1 777777", "quit");
        Assert.True(first.Held, first.Output);
    }

    /// <summary>The same, started once more so that the coins reach the cloud.</summary>
    protected async Task BeginFirstInTheCloudAsync()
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
    protected void GiveSecondTheKey()
    {
        Directory.CreateDirectory(Second);
        File.Copy(Path.Combine(First, Account.KeyFile), Path.Combine(Second, Account.KeyFile), overwrite: true);
        clock.Shift = TimeSpan.FromMinutes(8);
    }

    protected static Uri Unreachable()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return new Uri($"http://127.0.0.1:{port}/");
    }

    protected Task<Outcome> PlayAsync(string data, params string[] steps) =>
        Cores.InChainAsync(ScriptArguments(data, steps));

    protected Task<Outcome> PlayAsync(Uri gameServer, string data, string[] steps) =>
        Cores.InChainAsync(Script(data, gameServer, steps));

    protected string[] ScriptArguments(string data, params string[] steps) => Script(data, Door.Address, steps);

    protected string[] Script(string data, Uri gameServer, params string[] steps)
    {
        var script = Path.Combine(folder.Path, $"{Guid.NewGuid():N}.txt");
        File.WriteAllLines(script, steps);
        return ["script", script, "--data", data, "--server", gameServer.AbsoluteUri];
    }

    protected void Execute(string statement, string? uid = null)
    {
        using var connection = new SqliteConnection($"Data Source={Database}");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = statement;
        if (uid is not null)
            command.Parameters.AddWithValue("$uid", uid);
        command.ExecuteNonQuery();
    }

    protected byte[] LatestUserInfo(string uid) =>
        Scalar<byte[]>("SELECT bytes FROM saves WHERE uid = $uid AND node = 'UserInfo' ORDER BY version DESC", uid);

    protected T Scalar<T>(string query, string? uid = null)
    {
        using var connection = new SqliteConnection($"Data Source={Database};Mode=ReadOnly");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = query;
        if (uid is not null)
            command.Parameters.AddWithValue("$uid", uid);
        return (T)command.ExecuteScalar()!;
    }

    protected long Count(string table) => Scalar<long>($"SELECT count(*) FROM {table}");

    /// <summary>Lets the server believe that time has passed.</summary>
    private sealed class ShiftedClock : TimeProvider
    {
        public TimeSpan Shift { get; set; }

        public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Shift;
    }
}
