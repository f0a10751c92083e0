using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Vantorel.Protocol.Rooms;
using Vantorel.Server.Http;

namespace Vantorel.Server.Rooms;

/// <summary>
/// One connected game. Its events are written straight into its connection while that keeps up; one that falls behind
/// gets a queue of its own, so that a slow reader holds up nobody else.
/// </summary>
internal sealed class Peer : IDisposable
{
    private const int MaxQueuedEvents = 4096;

    private readonly HubConnectionContext connection;
    private readonly TimeSpan allowedSilence;
    private readonly Timer silence;
    private readonly Queue<SerializedHubMessage> backlog = new();
    private readonly Lock gate = new();
    private bool writing;
    private bool closed;

    // Two seconds' worth may come at once.
    private readonly Allowance requests;
    private readonly Allowance bytes;

    public Peer(HubConnectionContext connection, RoomSettings settings, TimeProvider clock)
    {
        this.connection = connection;
        allowedSilence = TimeSpan.FromSeconds(settings.SilenceSeconds);
        requests = new Allowance(settings.RequestsPerSecond, settings.RequestsPerSecond * 2, clock);
        bytes = new Allowance(settings.BytesPerSecond, settings.BytesPerSecond * 2, clock);
        UserId = connection.UserIdentifier!;
        Address = Origin.NameOf(connection.GetHttpContext()?.Connection.RemoteIpAddress);
        silence = new Timer(_ => Drop(), null, allowedSilence, Timeout.InfiniteTimeSpan);
    }

    public string UserId { get; }

    /// <summary>Where the game connects from: its address, or the network of an IPv6 one, which a host has whole.</summary>
    public string Address { get; }

    /// <summary>Its place in a room, if it is in one.</summary>
    public Member? Member { get; set; }

    /// <summary>An event as it goes out: a room serializes it once, for all of its members.</summary>
    public static SerializedHubMessage Wrap(RoomEvent news) => new(new InvocationMessage(RoomWire.Event, [news]));

    public void Send(RoomEvent news) => Send(Wrap(news));

    public void Send(SerializedHubMessage message)
    {
        lock (gate)
        {
            if (closed)
                return;

            if (writing)
            {
                if (backlog.Count < MaxQueuedEvents)
                    backlog.Enqueue(message);
                else
                    Drop();
                return;
            }

            var write = connection.WriteAsync(message);
            if (write.IsCompletedSuccessfully)
            {
                write.GetAwaiter().GetResult();
                return;
            }

            writing = true;
            _ = WriteBacklogAsync(write);
        }
    }

    /// <summary>Whether the game may send this much more. A hub calls each connection's methods one at a time.</summary>
    public bool MaySend(int weight) => requests.TryTake(1) && bytes.TryTake(weight);

    public void Heard() => silence.Change(allowedSilence, Timeout.InfiniteTimeSpan);

    public void Drop() => connection.Abort();

    public void Dispose()
    {
        silence.Dispose();
        lock (gate)
        {
            closed = true;
            backlog.Clear();
        }
    }

    /// <summary>Waits for the write that did not finish at once, then writes what queued behind it, in order.</summary>
    private async Task WriteBacklogAsync(ValueTask write)
    {
        while (true)
        {
            await write;
            lock (gate)
            {
                if (closed || !backlog.TryDequeue(out var next))
                {
                    writing = false;
                    return;
                }

                write = connection.WriteAsync(next);
            }
        }
    }
}
