using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.Logging.Abstractions;
using Vantorel.Protocol.Rooms;
using Vantorel.Server.Rooms;

namespace Vantorel.Server.Tests.Rooms;

/// <summary>
/// What a game's connection does with the events of its room while its reader lags: they queue behind the write that
/// waits, up to 4096, and go out in order once it is done; one more than that drops the game.
/// </summary>
public sealed class PeerQueueTests : IDisposable
{
    private readonly Connection connection = new();
    private readonly Peer peer;

    public PeerQueueTests() =>
        peer = new Peer(connection, "192.0.2.1", new RoomSettings { SilenceSeconds = 600 }, TimeProvider.System);

    public void Dispose() => peer.Dispose();

    /// <summary>A connection whose writes finish at once, or wait for as long as the test holds them.</summary>
    private sealed class Connection()
        : HubConnectionContext(new DefaultConnectionContext(), new(), NullLoggerFactory.Instance)
    {
        private readonly List<int> written = [];
        private TaskCompletionSource? held;

        public bool Aborted { get; private set; }

        public int[] Written
        {
            get
            {
                lock (written)
                    return [.. written];
            }
        }

        public void Hold() => held = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public void Release()
        {
            var waiting = held;
            held = null;
            waiting?.SetResult();
        }

        public override ValueTask WriteAsync(SerializedHubMessage message, CancellationToken cancel = default)
        {
            var news = (RoomEvent.PlayerLeft)((InvocationMessage)message.Message!).Arguments[0]!;
            lock (written)
                written.Add(news.Actor);
            return held is { } waiting ? new(waiting.Task) : ValueTask.CompletedTask;
        }

        public override void Abort() => Aborted = true;
    }

    private void Send(int number) => peer.Send(new RoomEvent.PlayerLeft(number));

    private static async Task UntilAsync(Func<bool> condition)
    {
        for (var tries = 0; !condition(); tries++)
        {
            Assert.True(tries < 2_000, "The condition never came true.");
            await Task.Delay(5);
        }
    }

    [Theory]
    [InlineData(4_096, false)]
    [InlineData(4_097, true)]
    public async Task Events_queue_behind_a_write_that_waits_and_one_past_the_queue_drops_the_game(
        int queued,
        bool dropped
    )
    {
        connection.Hold();
        for (var number = 0; number <= queued; number++)
            Send(number);

        Assert.Equal([0], connection.Written);
        Assert.Equal(dropped, connection.Aborted);
        if (dropped)
            return;

        connection.Release();
        await UntilAsync(() => connection.Written.Length == queued + 1);
        Assert.Equal(Enumerable.Range(0, queued + 1), connection.Written);

        // Caught up, it writes straight into the connection again, and queues again behind the next write that waits.
        Send(-1);
        connection.Hold();
        Send(-2);
        Send(-3);
        Assert.Equal([-1, -2], connection.Written[^2..]);
        connection.Release();
        await UntilAsync(() => connection.Written.Length == queued + 4);
        Assert.False(connection.Aborted);
    }

    [Fact]
    public async Task A_game_that_has_gone_is_written_nothing_more()
    {
        connection.Hold();
        Send(1);
        Send(2);
        peer.Dispose();
        connection.Release();
        await Task.Delay(100);
        Send(3);

        Assert.Equal([1], connection.Written);
    }
}
