using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR;

namespace Vantorel.Server.Rooms;

/// <summary>
/// Keeps each connection of the room hub at hand, so that a room can write one serialized change into all of its
/// members' connections instead of serializing it again for every one.
/// </summary>
internal sealed class RoomConnections(ILogger<DefaultHubLifetimeManager<RoomHub>> logger)
    : DefaultHubLifetimeManager<RoomHub>(logger)
{
    private readonly ConcurrentDictionary<string, HubConnectionContext> open = new();

    public HubConnectionContext this[string connectionId] => open[connectionId];

    public override Task OnConnectedAsync(HubConnectionContext connection)
    {
        open[connection.ConnectionId] = connection;
        return base.OnConnectedAsync(connection);
    }

    public override Task OnDisconnectedAsync(HubConnectionContext connection)
    {
        open.TryRemove(connection.ConnectionId, out _);
        return base.OnDisconnectedAsync(connection);
    }
}
