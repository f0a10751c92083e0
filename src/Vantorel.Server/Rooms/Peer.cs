using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;
using Vantorel.Protocol.Rooms;

namespace Vantorel.Server.Rooms;

/// <summary>One connected game. Its events queue here, so that a slow reader holds up nobody else.</summary>
internal sealed class Peer : IDisposable
{
    private const int MaxQueuedEvents = 4096;

    private readonly HubCallerContext connection;
    private readonly Channel<RoomEvent> outbox = Channel.CreateBounded<RoomEvent>(MaxQueuedEvents);
    private readonly TimeSpan allowedSilence;
    private readonly Timer silence;

    public Peer(HubCallerContext connection, IClientProxy client, TimeSpan allowedSilence)
    {
        this.connection = connection;
        this.allowedSilence = allowedSilence;
        UserId = connection.UserIdentifier!;
        silence = new Timer(_ => Drop(), null, allowedSilence, Timeout.InfiniteTimeSpan);
        _ = DeliverAsync(client);
    }

    public string UserId { get; }

    /// <summary>Its place in a room, if it is in one.</summary>
    public Member? Member { get; set; }

    public void Send(RoomEvent news)
    {
        if (!outbox.Writer.TryWrite(news))
            Drop();
    }

    public void Heard() => silence.Change(allowedSilence, Timeout.InfiniteTimeSpan);

    public void Drop() => connection.Abort();

    public void Dispose()
    {
        silence.Dispose();
        outbox.Writer.TryComplete();
    }

    private async Task DeliverAsync(IClientProxy client)
    {
        await foreach (var news in outbox.Reader.ReadAllAsync())
            await client.SendAsync(RoomWire.Event, news);
    }
}
