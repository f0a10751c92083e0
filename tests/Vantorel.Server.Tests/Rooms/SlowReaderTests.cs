using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Vantorel.Protocol.Rooms;

namespace Vantorel.Server.Tests.Rooms;

/// <summary>A member whose game stops reading its stream is dropped, and the others keep theirs meanwhile.</summary>
public class SlowReaderTests : ServerTest
{
    private const string JoinPlain =
        """{"$type":"joinRoom","name":"slow","maxPlayers":0,"roomProperties":{},"nickName":"","properties":{}}""";

    // Some 6 KB a change: the sockets on the way buffer megabytes before the server's queue of changes begins to fill.
    private static readonly string Block = string.Join(
        ",",
        Enumerable.Range(0, 24).Select(key => $"\"k{key}\":\"{new string('x', 250)}\"")
    );

    public SlowReaderTests()
    {
        Settings["Rooms:RequestsPerSecond"] = "1000000";
        Settings["Rooms:BytesPerSecond"] = "1000000000";
        Settings["Rooms:SilenceSeconds"] = "120";
    }

    /// <summary>
    /// A game that joins the room and writes down the number of each change that it reads, once let. It speaks to the
    /// hub over a bare socket, which reads nothing until it is let, so that what the server sends waits on the way.
    /// </summary>
    private sealed class Reader : IAsyncDisposable
    {
        private const char Separator = '\u001e';

        private readonly ClientWebSocket socket = new();
        private readonly TaskCompletionSource reads = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly List<int> heard = [];
        private Task reading = Task.CompletedTask;

        /// <summary>The actor of each member that it heard leave.</summary>
        public List<int> Left { get; } = [];

        public int[] Heard
        {
            get
            {
                lock (heard)
                    return [.. heard];
            }
        }

        public bool IsOpen => socket.State == WebSocketState.Open;

        public static async Task<Reader> JoinAsync(Uri server, bool reading)
        {
            var reader = new Reader();
            reader.socket.Options.SetRequestHeader("Authorization", $"Bearer {AccountKey.Create()}");
            var hub = new UriBuilder(new Uri(server, ApiPaths.RoomHub)) { Scheme = "ws" }.Uri;
            await reader.socket.ConnectAsync(hub, CancellationToken.None);
            await reader.SendAsync("""{"protocol":"json","version":1}""");
            await reader.RequestAsync(JoinPlain);
            reader.reading = reader.ReadAsync();
            if (reading)
                reader.Read();
            return reader;
        }

        public void Read() => reads.TrySetResult();

        public Task RequestAsync(string request) =>
            SendAsync($$"""{"type":1,"target":"{{RoomWire.Request}}","arguments":[{{request}}]}""");

        private Task SendAsync(string message) =>
            socket.SendAsync(Encoding.UTF8.GetBytes(message + Separator), WebSocketMessageType.Text, true, default);

        private async Task ReadAsync()
        {
            await reads.Task;
            var buffer = new byte[64 * 1024];
            var text = new StringBuilder();
            while (socket.State == WebSocketState.Open)
            {
                var got = await socket.ReceiveAsync(buffer, CancellationToken.None);
                if (got.MessageType == WebSocketMessageType.Close)
                    return;
                text.Append(Encoding.UTF8.GetString(buffer, 0, got.Count));
                var all = text.ToString();
                var end = all.LastIndexOf(Separator);
                if (end < 0)
                    continue;
                foreach (var message in all[..end].Split(Separator))
                    Hear(JsonDocument.Parse(message).RootElement);
                text.Remove(0, end + 1);
            }
        }

        private void Hear(JsonElement message)
        {
            if (!message.TryGetProperty("target", out var target) || target.GetString() != RoomWire.Event)
                return;

            var news = message.GetProperty("arguments")[0];
            switch (news.GetProperty("$type").GetString())
            {
                case "playerChanged":
                    lock (heard)
                        heard.Add(news.GetProperty("properties").GetProperty("n").GetInt32());
                    break;
                case "playerLeft":
                    lock (Left)
                        Left.Add(news.GetProperty("actor").GetInt32());
                    break;
            }
        }

        public async ValueTask DisposeAsync()
        {
            socket.Abort();
            Read();
            try
            {
                await reading;
            }
            catch (Exception error) when (error is WebSocketException or OperationCanceledException) { }
            socket.Dispose();
        }
    }

    private static Task PushAsync(Reader writer, int number) =>
        writer.RequestAsync($$$"""{"$type":"pushPlayer","actor":null,"properties":{"n":{{{number}}},{{{Block}}}}}""");

    [Fact]
    public async Task A_reader_that_stops_reading_is_dropped_and_the_others_keep_their_stream()
    {
        await using var stuck = await Reader.JoinAsync(Server.Address, reading: false);
        await using var other = await Reader.JoinAsync(Server.Address, reading: true);
        await using var writer = await Reader.JoinAsync(Server.Address, reading: true);

        // The sockets on the way buffer some thousands of changes on a loopback before the server's queue fills.
        var pushed = 0;
        bool Dropped()
        {
            lock (other.Left)
                return other.Left.Count > 0;
        }
        while (!Dropped() && pushed < 20_000)
        {
            await PushAsync(writer, pushed++);
            if (pushed % 500 == 0)
                await UntilAsync(() => other.Heard.Length == pushed || Dropped());
        }

        await PushAsync(writer, pushed++);
        await UntilAsync(() => other.Heard.Length == pushed);
        Assert.Equal([1], other.Left);
        Assert.Equal(Enumerable.Range(0, pushed), other.Heard);
        Assert.True(writer.IsOpen);
    }
}
