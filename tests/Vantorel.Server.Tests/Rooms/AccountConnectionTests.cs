using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Logging.Abstractions;
using Vantorel.Server.Configuration;
using Vantorel.Server.Rooms;

namespace Vantorel.Server.Tests.Rooms;

/// <summary>
/// An account's room connections, as the service counts them before it hears that a dropped one has closed: a game
/// that reconnects in a loop opens them faster than the old ones go.
/// </summary>
public sealed class AccountConnectionTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vantorel-rooms-").FullName;
    private readonly List<Peer> peers = [];

    public void Dispose()
    {
        peers.ForEach(peer => peer.Dispose());
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    private sealed class Connection : HubConnectionContext
    {
        public Connection(string account)
            : base(new DefaultConnectionContext(), new(), NullLoggerFactory.Instance) => UserIdentifier = account;

        public bool Aborted { get; private set; }

        public override void Abort() => Aborted = true;
    }

    [Fact]
    public void Each_connection_past_the_bound_ends_the_oldest_that_is_still_counted()
    {
        var settings = new ServerSettings
        {
            Database = Path.Combine(folder, "server.db"),
            Rooms = new RoomSettings { ConnectionsPerAccount = 2, SilenceSeconds = 600 },
        };
        using var game = new GameServices(settings, TimeProvider.System);
        var rooms = new RoomService(game);
        var connections = new[] { "ann", "ann", "bob", "ann", "ann" }
            .Select(account => new Connection(account))
            .ToList();

        foreach (var connection in connections)
        {
            var peer = new Peer(connection, "192.0.2.1", settings.Rooms, TimeProvider.System);
            peers.Add(peer);
            rooms.Connect(peer);
        }

        Assert.Equal([true, true, false, false, false], connections.Select(connection => connection.Aborted));
    }
}
