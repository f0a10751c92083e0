using System.Collections.Concurrent;
using System.Diagnostics;
using Dapper;
using Microsoft.AspNetCore.Connections;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using LogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Vantorel.Server.Tests.Support;

/// <summary>Gives each test a server of its own on a loopback port, with a clock that the test moves.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly RecordedLog log = new();

    protected string Folder { get; } = Directory.CreateTempSubdirectory("vantorel-").FullName;
    protected string DatabasePath => Path.Combine(Folder, "server.db");
    protected SimulatedClock Calendar { get; } = new(new DateTime(2027, 1, 25, 12, 0, 0));
    protected Dictionary<string, string> Settings { get; } = [];
    protected GameServer Server { get; private set; } = null!;
    protected IEnumerable<string> LogLines => log.Lines;

    /// <summary>Tests that are not about the limits send what they like: the limits are set high unless a test says.</summary>
    protected ServerTest()
    {
        foreach (var rate in new[] { "Address", "Account", "Uploads" })
            (Settings[$"Limits:{rate}:PerSecond"], Settings[$"Limits:{rate}:Burst"]) = ("100000", "100000");
        Settings["Limits:AccountsPerHour"] = "100000";
    }

    public virtual Task InitializeAsync() => StartAtAPortOfItsOwnAsync();

    public virtual async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>
    /// Stops the server and starts it again with the settings as they are now: at the same address, or at a new one
    /// where the old may have been taken by another program since.
    /// </summary>
    protected async Task RestartAsync(bool atTheSameAddress = true)
    {
        await Server.DisposeAsync();
        await StartAsync(atTheSameAddress ? Server.Address.Port : 0);
    }

    protected Player NewPlayer() => new(Server.Address, AccountKey.Create());

    protected List<T> Query<T>(string statement)
    {
        using var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=false");
        return [.. database.Query<T>(statement)];
    }

    /// <summary>Runs frames in real time until the condition holds.</summary>
    protected static async Task UntilAsync(Func<bool> condition, Action? eachFrame = null)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); await Task.Delay(5))
        {
            Assert.True(waited.Elapsed < Patience, "The condition never came true.");
            eachFrame?.Invoke();
        }
    }

    // The system gives ports of its ephemeral range to outgoing connections too, and with other tests talking to servers
    // beside these one of them could take this server's port while it restarts there. A port below that range goes
    // only to a program that asks for it by number; one that is taken already is passed over.
    private async Task StartAtAPortOfItsOwnAsync()
    {
        for (var tries = 1; ; tries++)
        {
            try
            {
                await StartAsync(Random.Shared.Next(20000, 32768));
                return;
            }
            catch (IOException taken) when (taken.InnerException is AddressInUseException && tries < 50) { }
        }
    }

    private async Task StartAsync(int port) =>
        Server = await GameServer.StartAsync(
            new()
            {
                DatabasePath = DatabasePath,
                Port = port,
                Clock = Calendar,
                DeveloperDevices = ["workbench"],
                Settings = Settings,
                Log = log,
            }
        );

    private sealed class RecordedLog : ILoggerProvider, ILogger
    {
        public ConcurrentQueue<string> Lines { get; } = new();

        public ILogger CreateLogger(string categoryName) => this;

        public bool IsEnabled(LogLevel logLevel) => true;

        public IDisposable? BeginScope<T>(T state)
            where T : notnull => null;

        public void Log<T>(LogLevel level, EventId id, T state, Exception? error, Func<T, Exception?, string> format) =>
            Lines.Enqueue($"{level}: {format(state, error)} {error}");

        public void Dispose() { }
    }
}
