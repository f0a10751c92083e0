using Microsoft.AspNetCore.SignalR;
using Vantorel.Protocol.Rooms;

namespace Vantorel.Server.Rooms;

/// <summary>The door of the room service: it turns each connection into a <see cref="Peer"/>.</summary>
internal sealed class RoomHub(RoomService rooms, RoomConnections connections, GameServices game) : Hub
{
    private Peer Caller => (Peer)Context.Items[typeof(Peer)]!;

    public override Task OnConnectedAsync()
    {
        var silence = TimeSpan.FromSeconds(game.Settings.Rooms.SilenceSeconds);
        Context.Items[typeof(Peer)] = new Peer(connections[Context.ConnectionId], silence);
        Caller.Send(new RoomEvent.Welcome(Caller.UserId, RoomService.Region));
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        rooms.Forget(Caller);
        Caller.Dispose();
        return Task.CompletedTask;
    }

    [HubMethodName(RoomWire.Request)]
    public void Request(RoomRequest? request)
    {
        Caller.Heard();
        rooms.Handle(Caller, request);
    }
}
