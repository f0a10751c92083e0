/*
 * Runs a room server and a hundred clients in one process and reports the 99th percentile of the
 * time from a player's push to the callback of its own change. The calling thread drives it all:
 * RunUntil pumps the clients until a condition holds, first for a full room, then for the moment
 * of the next push, and last for the final echo. Player keeps a queue of send times and turns them
 * into echo times. Clients are disposed before the server, and the temporary folder goes last.
 */
using System.Diagnostics;
using Vantorel.Platform.Rooms;
using Vantorel.Protocol;
using Vantorel.Server;

namespace Vantorel.Tools.Bench;

/// <summary>Fifty pairs share one bet room; each player pushes a whole table once a second and times its echo.</summary>
public sealed class RoomsBenchmark : IBenchmark
{
    private const int Players = 100;
    private const int WarmUpSeconds = 3;
    private const int MeasuredSeconds = 10;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private static readonly string[] Numbers = "rp prp cp fs mc mw ws vp gr gpk wave life ship skin".Split(' ');

    public string Name => "rooms";

    public IEnumerable<Figure> Measure(int _)
    {
        using var folder = new TemporaryFolder();
        var options = new GameServerOptions
        {
            DatabasePath = Path.Combine(folder.Path, "server.db"),
            // Every player here comes from one address, which a real crowd does not.
            Settings = new Dictionary<string, string> { ["Rooms:SeatsPerAddress"] = $"{Players}" },
        };
        var server = GameServer.StartAsync(options).GetAwaiter().GetResult();
        var players = Enumerable.Range(0, Players).Select(_ => new Player(server.Address)).ToList();
        try
        {
            // Pushing waits until every client sees all 100 players, so no echo is timed in a room
            // still filling. A client outside a room yields null, which does not equal 100.
            RunUntil(players, () => players.All(player => player.Client.CurrentRoom?.PlayerCount == Players));

            const int Pushes = Players * (WarmUpSeconds + MeasuredSeconds);
            var watch = Stopwatch.StartNew();
            for (var push = 0; push < Pushes; push++)
            {
                // Push 250 waits for 2.5 s on the watch and goes to player 50. A push already due
                // goes out at once, without pumping.
                RunUntil(players, () => watch.Elapsed.TotalSeconds * Players >= push);
                players[push % Players].Push();
            }
            RunUntil(players, () => players.Sum(player => player.Echoes.Count) == Pushes);

            // At one push a second, the first three echoes of each player are warm-up. This leaves
            // 1,000 of the 1,300 times, and index 990 gives the percentile.
            var times = players.SelectMany(player => player.Echoes.Skip(WarmUpSeconds)).Order().ToList();
            return [new("rooms_p99_ms", times[times.Count * 99 / 100], AtMost: 50)];
        }
        finally
        {
            players.ForEach(player => player.Client.Dispose());
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>
    /// The condition is tested before pumping, and the 60 seconds of patience start anew with each
    /// call.
    /// </summary>
    private static void RunUntil(List<Player> players, Func<bool> done)
    {
        for (var watch = Stopwatch.StartNew(); !done(); Thread.Sleep(1))
        {
            if (watch.Elapsed > Patience)
                throw new TimeoutException("The room service stopped answering.");
            players.ForEach(player => player.Client.Pump());
        }
    }

    private sealed class Player : IRoomCallbacks
    {
        private readonly Uri server;
        private readonly string key = AccountKey.Create();

        private readonly PropertyTable table = [];
        private readonly Queue<long> pushedAt = new();

        public Player(Uri server)
        {
            this.server = server;
            var uid = AccountKey.UserIdOf(key);
            foreach (var name in Numbers)
                table[name] = 1234;
            (table["uid"], table["n"], table["btrnk"], table["dk"]) = (uid, "Pilot", $"{uid}_{uid}", uid + uid);
            table["StatusKey"] = (byte)6;

            Client.AddCallbacks(this);
            Client.Connect(Task.FromResult(server), key);
        }

        public RoomClient Client { get; } = new() { WaitsForAnswers = false };

        /// <summary>The milliseconds from each push to the callback of its echo.</summary>
        public List<double> Echoes { get; } = [];

        public void Push()
        {
            table["time"] = Echoes.Count;
            pushedAt.Enqueue(Stopwatch.GetTimestamp());
            Client.LocalPlayer.SetCustomProperties(table);
        }

        /// <summary>A hundred games that start at once on a busy machine may miss the time allowed to connect.</summary>
        public void OnDisconnected(DisconnectCause cause) => Client.Connect(Task.FromResult(server), key);

        public void OnConnectedToMaster() =>
            Client.JoinOrCreateRoom("bet", new(Properties: new() { ["RoomType"] = 1 }));

        public void OnPlayerPropertiesUpdate(RoomPlayer player, PropertyTable changed)
        {
            // Updates of other players are ignored. The oldest send time is taken, so the pairing
            // relies on echoes coming back in the order of the pushes.
            if (player.IsLocal)
                Echoes.Add(Stopwatch.GetElapsedTime(pushedAt.Dequeue()).TotalMilliseconds);
        }
    }
}
