using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Logging.Abstractions;
using Vantorel.Server.Rooms;

namespace Vantorel.Server.Tests.Rooms;

public class RoomConnectionsTests
{
    /// <summary>A server that runs for weeks sees millions of connections come and go, and keeps none that has gone.</summary>
    [Fact]
    public async Task A_connection_is_kept_at_hand_while_it_is_open_and_let_go_as_it_closes()
    {
        var connections = new RoomConnections(NullLogger<DefaultHubLifetimeManager<RoomHub>>.Instance);
        var connection = new HubConnectionContext(
            new DefaultConnectionContext("ann"),
            new(),
            NullLoggerFactory.Instance
        );

        await connections.OnConnectedAsync(connection);
        Assert.Same(connection, connections["ann"]);
        await connections.OnDisconnectedAsync(connection);

        Assert.Throws<KeyNotFoundException>(() => connections["ann"]);
    }
}
