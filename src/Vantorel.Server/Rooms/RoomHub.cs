using Microsoft.AspNetCore.SignalR;
using Vantorel.Protocol.Rooms;
using Vantorel.Server.Http;

namespace Vantorel.Server.Rooms;

/// <summary>The door of the room service: it turns each connection into a <see cref="Peer"/>.</summary>
internal sealed class RoomHub(
    RoomService rooms,
    RoomConnections connections,
    GameServices game,
    Origin origin,
    ILogger<RoomHub> log
) : Hub
{
    private Peer Caller => (Peer)Context.Items[typeof(Peer)]!;

    public override Task OnConnectedAsync()
    {
        // Counted as the other limits count it, so that players behind a trusted proxy do not share one address.
        var address = Context.GetHttpContext() is { } http ? origin.Of(http) : "";
        Context.Items[typeof(Peer)] = new Peer(
            connections[Context.ConnectionId],
            address,
            game.Settings.Rooms,
            game.Clock
        );
        rooms.Connect(Caller);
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
        // A game that sends more than any game needs would only fill the others' connections.
        if (Caller.MaySend(RoomRules.Weight(request)))
        {
            rooms.Handle(Caller, request);
            return;
        }

        log.LogWarning("Dropped {User}, who sent more than the room service allows", Caller.UserId);
        Caller.Drop();
    }
}
