/*
 * Loads a server in this process over HTTP and reports saves per second, requests per second and
 * the 99th percentile of request times. The board is filled first, then the clients report a score
 * for each of their accounts, play a warm-up whose times are dropped, and play the measured
 * stretch. Clients run concurrently, but each awaits one request before sending the next. Its
 * counter, rounds, carries on through all these phases and decides the account, the source address
 * and the kinds of request.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Vantorel.Protocol;
using Vantorel.Server;

namespace Vantorel.Tools.Bench;

/// <summary>
/// A hundred loopback clients save profiles, and now and then check in and read large leaderboards, without a pause.
/// Each speaks for sixty accounts in turn, twenty from each of three addresses of its own, and the server runs with
/// the limits that ship: as with real players, every account opens within its address's allowance for the hour, and no
/// account and no address asks more than the limits allow.
/// </summary>
public sealed class ServerBenchmark : IBenchmark
{
    private const int Clients = 100;
    private const int AccountsPerClient = 60;
    private const int AccountsPerAddress = 20;
    private const int CheckInEvery = 4;
    private const int BoardEvery = 8;
    private const int BoardRows = 100_000;
    private const int ProfileBytes = 20 * 1024;

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);

    public string Name => "server";

    public IEnumerable<Figure> Measure(int _) => MeasureAsync().GetAwaiter().GetResult();

    private static async Task<Figure[]> MeasureAsync()
    {
        using var folder = new TemporaryFolder();
        var database = Path.Combine(folder.Path, "server.db");
        await using var server = await GameServer.StartAsync(new() { DatabasePath = database });
        // The fill comes after the server's start because its INSERT needs the board table to
        // exist already.
        FillBoard(database);

        var clients = Enumerable.Range(0, Clients).Select(number => new Client(server.Address, number)).ToList();
        await Task.WhenAll(clients.Select(client => client.ReportScoreAsync()));
        await Task.WhenAll(clients.Select(client => client.PlayAsync(WarmUp)));

        var watch = Stopwatch.StartNew();
        var played = await Task.WhenAll(clients.Select(client => client.PlayAsync(Measured)));
        // The real elapsed time is the divisor, not the nominal ten seconds, since clients finish
        // the round they are in after the time is up.
        var seconds = watch.Elapsed.TotalSeconds;
        clients.ForEach(client => client.Dispose());

        var times = played.SelectMany(each => each.Times).Order().ToList();
        var saves = played.Sum(each => each.Saves);
        return
        [
            new("server_saves_per_s", Math.Round(saves / seconds), AtLeast: 2_000),
            Figure.Information("server_requests_per_s", Math.Round(times.Count / seconds)),
            new("server_p99_ms", times[times.Count * 99 / 100], AtMost: 100),
        ];
    }

    /// <summary>
    /// Adds 100,000 rows in a single statement, past the server's own API. The INSERT names no
    /// columns, so its seven values must keep to the table's column order. The products spread the
    /// rows: the third value falls between 50,000 and 3,049,999, the fourth between 0 and 2,999.
    /// Without pooling, disposing the connection really closes the database file.
    /// </summary>
    private static void FillBoard(string database)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=false");
        connection.Open();
        using var fill = connection.CreateCommand();
        fill.CommandText = """
            WITH RECURSIVE numbers(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM numbers WHERE n < @rows)
            INSERT INTO board
            SELECT lower(hex(randomblob(10))), 'Pilot ' || n, 50000 + n * 7919 % 3000000, n * 104729 % 3000, 0,
                '{"fs":501,"mc":12,"mw":7,"ws":2,"vp":150}', 0
            FROM numbers
            """;
        fill.Parameters.AddWithValue("rows", BoardRows);
        fill.ExecuteNonQuery();
    }

    private sealed class Client : IDisposable
    {
        private readonly HttpClient[] http;
        private readonly Account[] accounts;
        private readonly byte[] profile = RandomNumberGenerator.GetBytes(ProfileBytes);
        /// <summary>
        /// Counts the account turns taken and is never reset. It starts at the client's number, so
        /// that clients are at different accounts and do not all change their mix of requests at
        /// once. Sixty turns make a lap: at 185 the client is in lap 3, at its account 5.
        /// </summary>
        private int rounds;

        public Client(Uri server, int number)
        {
            // Ranges of different clients do not overlap: client 2 holds indexes 120 to 179, and
            // its first account has 360 points and a power of 360,000.
            accounts =
            [
                .. Enumerable
                    .Range(number * AccountsPerClient, AccountsPerClient)
                    .Select(index => new Account(AccountKey.Create(), index * 3, 60_000 + index * 2_500)),
            ];
            rounds = number;
            // Client 2 takes address indexes 6 to 8. The last byte runs from 2 to 251, and index
            // 250 moves on to the next value of the third byte, so all 300 addresses differ.
            http =
            [
                .. Enumerable
                    .Range(number * AccountsPerClient / AccountsPerAddress, AccountsPerClient / AccountsPerAddress)
                    .Select(address =>
                        Connect(server, new IPAddress([127, 0, (byte)(address / 250), (byte)(2 + address % 250)]))
                    ),
            ];
        }

        private int Turn => rounds % AccountsPerClient;

        private Account Current => accounts[Turn];

        /// <summary>
        /// Accounts 0 to 19 use the first connection, 20 to 39 the second and 40 to 59 the third,
        /// so an account keeps to one address.
        /// </summary>
        private HttpClient Line => http[Turn / AccountsPerAddress];

        private static HttpClient Connect(Uri server, IPAddress from) =>
            new(new SocketsHttpHandler { ConnectCallback = (context, cancel) => ConnectAsync(from, context, cancel) })
            {
                BaseAddress = server,
            };

        public async Task ReportScoreAsync()
        {
            // A full lap puts every account on the board and brings the turn back to where it
            // began, with rounds 60 higher.
            for (var account = 0; account < AccountsPerClient; account++, rounds++)
            {
                var (uid, points, power) = (Current.Uid, Current.Points, Current.Power);
                await PostAsync(ApiPaths.BoardSave, Form($"uid={uid}&n=Pilot&cp={power}&rp={points}&prp=0&e=&info="));
            }
        }

        /// <summary>
        /// Gives the milliseconds that each request took, and how many saves there were. An error status ends the
        /// benchmark.
        /// </summary>
        public async Task<(List<double> Times, int Saves)> PlayAsync(TimeSpan duration)
        {
            List<double> times = [];
            var saves = 0;
            // The time is checked between rounds, so a round once begun is completed. The counter
            // moves on after the last request, which keeps a round's requests on one account.
            for (var watch = Stopwatch.StartNew(); watch.Elapsed < duration; rounds++, saves++)
            {
                times.Add(await PostAsync(ApiPaths.SaveData, ChangedProfile()));
                // Whole laps share a mix: accounts check in on laps 4, 8 and 12, and read a board
                // on laps 1, 9 and 17. Saves are sent in every round.
                if (rounds / AccountsPerClient % CheckInEvery == 0)
                    times.Add(await PostAsync(ApiPaths.PlayerCheck, Form($"uid={Current.Uid}&device=bench")));
                if (rounds / AccountsPerClient % BoardEvery == 1)
                    times.Add(await ReadBoardAsync());
            }

            return (times, saves);
        }

        /// <summary>Loopback answers on all of 127/8, so each client can come from an address of its own.</summary>
        private static async ValueTask<Stream> ConnectAsync(
            IPAddress from,
            SocketsHttpConnectionContext context,
            CancellationToken cancel
        )
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                // Port 0 lets the system choose a free port; only the source address matters here.
                socket.Bind(new IPEndPoint(from, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                // Until the stream exists nothing else owns the socket, so a failed bind or
                // connect must release it here.
                socket.Dispose();
                throw;
            }
        }

        public void Dispose()
        {
            foreach (var line in http)
                line.Dispose();
        }

        /// <summary>
        /// The query changes with each board lap: lap 1 reads the whole range of points, lap 9 a
        /// narrow band from the account's own points, lap 17 a band of power around it, cut off at
        /// zero, and lap 25 its rank. Lap 33 begins again.
        /// </summary>
        private Task<double> ReadBoardAsync() =>
            (rounds / AccountsPerClient / BoardEvery % 4) switch
            {
                0 => PostAsync(ApiPaths.BoardByPoints, Form($"min=0&max={int.MaxValue}")),
                1 => PostAsync(ApiPaths.BoardByPoints, Form($"min={Current.Points}&max={Current.Points + 200}")),
                2 => PostAsync(
                    ApiPaths.BoardByPower,
                    Form($"min={Math.Max(Current.Power - 600_000, 0)}&max={Current.Power + 600_000}")
                ),
                _ => PostAsync(ApiPaths.BoardRanks, Form($"uids={Current.Uid}")),
            };

        // The server skips a save that equals the last one, which would flatter it.
        private MultipartFormDataContent ChangedProfile()
        {
            // Overwrites the first four bytes in place. An account's next save comes 60 rounds
            // later, so its counter differs. Reusing the buffer relies on the previous save having
            // been awaited.
            BitConverter.TryWriteBytes(profile, rounds);
            return new()
            {
                { new StringContent(Current.Uid), "uid" },
                { new StringContent("UserData"), "node" },
                { new ByteArrayContent(profile), "data", "UserData" },
            };
        }

        private static StringContent Form(string fields) =>
            new(fields, new MediaTypeHeaderValue("application/x-www-form-urlencoded"));

        /// <summary>
        /// The clock starts once the body is built and stops after the whole answer has been read,
        /// as SendAsync buffers the content by default. An error status throws, so failed requests
        /// never enter the times.
        /// </summary>
        private async Task<double> PostAsync(string path, HttpContent body)
        {
            var start = Stopwatch.GetTimestamp();
            using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = body };
            request.Headers.Authorization = new AuthenticationHeaderValue(AccountKey.Scheme, Current.Key);
            using var answer = await Line.SendAsync(request);
            answer.EnsureSuccessStatusCode();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }

    private sealed record Account(string Key, int Points, int Power)
    {
        public string Uid { get; } = AccountKey.UserIdOf(Key);
    }
}
