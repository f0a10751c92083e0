using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR.Client;
using Vantorel.Protocol;
using Vantorel.Protocol.Rooms;

namespace Vantorel.Platform.Rooms;

/// <summary>One connection to the room service, run on other threads and seen from the main one as two queues.</summary>
internal sealed class RoomLink
{
    private readonly Channel<RoomRequest> outbox = Channel.CreateUnbounded<RoomRequest>();
    private readonly ConcurrentQueue<RoomEvent> inbox = new();
    private readonly SemaphoreSlim marks = new(0);
    private volatile bool ended;

    public RoomLink(Task<Uri> server, string key) => _ = Task.Run(() => RunAsync(server, key));

    public int Waiting => inbox.Count;

    public bool TryTake(out RoomEvent news) => inbox.TryDequeue(out news!);

    public void Send(RoomRequest request) => outbox.Writer.TryWrite(request);

    /// <summary>Closes the connection once what was sent so far has gone out.</summary>
    public void Close() => outbox.Writer.TryComplete();

    /// <summary>
    /// Blocks until everything sent so far has been answered, or the connection has ended. The service answers in the
    /// order it sends, so all that it had sent before, what other players did included, has then arrived.
    /// </summary>
    public void AwaitAnswers()
    {
        if (ended)
            return;

        outbox.Writer.TryWrite(new RoomRequest.Mark());
        marks.Wait(HubConnections.Patience);
    }

    private async Task RunAsync(Task<Uri> server, string key)
    {
        var cause = DisconnectCause.FailedToConnect;
        var closed = new TaskCompletionSource<Exception?>(TaskCreationOptions.RunContinuationsAsynchronously);
        try
        {
            using var patience = new CancellationTokenSource(HubConnections.Patience);
            await using var hub = HubConnections.Create(await server.WaitAsync(patience.Token), ApiPaths.RoomHub, key);
            hub.On<RoomEvent>(RoomWire.Event, Receive);
            hub.Closed += error =>
            {
                closed.TrySetResult(error);
                return Task.FromResult(outbox.Writer.TryComplete(error ?? new EndOfStreamException()));
            };
            await hub.StartAsync(patience.Token);

            cause = DisconnectCause.ConnectionLost;
            await foreach (var request in outbox.Reader.ReadAllAsync())
                await hub.SendAsync(RoomWire.Request, request);
        }
        catch (Exception error)
        {
            if (cause == DisconnectCause.ConnectionLost && await ClosedBySilenceAsync(error, closed.Task))
                cause = DisconnectCause.ServerSilent;
            else if (cause == DisconnectCause.FailedToConnect && IsKeyRefused(error))
                cause = DisconnectCause.CustomAuthenticationFailed;
            inbox.Enqueue(new Ended(cause, error.Message));
        }

        ended = true;
        marks.Release();
    }

    /// <summary>
    /// Whether the connection ended because the server fell silent. A send that fails while the connection is closing
    /// tells only that the connection has gone, so the close itself is asked.
    /// </summary>
    private static async Task<bool> ClosedBySilenceAsync(Exception error, Task<Exception?> closed)
    {
        if (error is TimeoutException)
            return true;
        try
        {
            return await closed.WaitAsync(HubConnections.Patience) is TimeoutException;
        }
        catch (TimeoutException)
        {
            return false;
        }
    }

    /// <summary>
    /// The server answers a key that it does not accept with 401 instead of opening the socket, and the socket tells of
    /// that status only in its message.
    /// </summary>
    private static bool IsKeyRefused(Exception error) =>
        error is WebSocketException { WebSocketErrorCode: WebSocketError.NotAWebSocket }
        && error.Message.Contains("'401'", StringComparison.Ordinal);

    private void Receive(RoomEvent news)
    {
        if (news is RoomEvent.Marked)
            marks.Release();
        else
            inbox.Enqueue(news);
    }

    /// <summary>The last event of a connection that the client did not close itself.</summary>
    public sealed record Ended(DisconnectCause Cause, string Reason) : RoomEvent;
}
