using System.Net;
using System.Net.Http.Headers;
using Vantorel.Platform.Accounts;
using Vantorel.Protocol;

namespace Vantorel.Platform.Web;

/// <summary>
/// Carries every request of the game. An address that starts with a slash is a path on the game server, whose own
/// address may still be unknown. The account key goes to that server alone, and nothing leaves the machine unencrypted.
/// </summary>
public static class Http
{
    private const int MaxAnswerBytes = 8 * 1024 * 1024;

    private static readonly TimeSpan patience = TimeSpan.FromSeconds(20);

    private const int MostTries = 3;

    // A server that answers 429 without saying for how long is left alone for this long; one that asks for more
    // than a minute gets only a minute.
    private static readonly TimeSpan usualPause = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan longestPause = TimeSpan.FromMinutes(1);

    /// <summary>When the game server may be asked again, in <see cref="Environment.TickCount64"/> milliseconds.</summary>
    private static long quietUntil;

    static Http() => World.Stopped += () => Interlocked.Exchange(ref quietUntil, 0);

    // A proxy would carry loopback traffic off the machine in the clear.
    private static readonly HttpClient local = NewClient(useProxy: false);
    private static readonly HttpClient remote = NewClient(useProxy: true);

    /// <inheritdoc cref="Post"/>
    public static Task<HttpAnswer> Get(string url) => Start(HttpMethod.Get, url, null);

    /// <summary>Call it on the main thread. The task always ends, and never with an exception.</summary>
    public static Task<HttpAnswer> Post(string url, HttpContent body) => Start(HttpMethod.Post, url, body);

    private static Task<HttpAnswer> Start(HttpMethod method, string url, HttpContent? body)
    {
        var (server, keys) = (Device.ServerAddress, Account.KeyMaker);
        return Task.Run(async () =>
        {
            using var content = body;
            using var deadline = new CancellationTokenSource(patience);
            try
            {
                var address = await server.WaitAsync(deadline.Token);
                for (var attempt = 1; ; attempt++)
                {
                    var (answer, busy) = await SendOnce(method, url, content, address, keys, deadline.Token);
                    // A server that asked for a pause is asked again once the pause is over, within the patience.
                    if (!busy || attempt == MostTries)
                        return answer;
                }
            }
            catch (OperationCanceledException)
            {
                return new HttpAnswer([], "Request timeout");
            }
            catch (Exception failure)
            {
                // Besides the transport's own faults, this is whatever kept the built-in server from starting.
                return new HttpAnswer([], failure.Message);
            }
        });
    }

    private static async Task<(HttpAnswer Answer, bool Busy)> SendOnce(
        HttpMethod method,
        string url,
        HttpContent? content,
        Uri address,
        Func<Uri, string?>? keys,
        CancellationToken deadline
    )
    {
        var request = new HttpRequestMessage { Method = method, Content = content };
        try
        {
            Address(request, url, address, keys?.Invoke(address));
            var toServer = IsBelow(address, request.RequestUri!);
            if (toServer)
                await Task.Delay(
                    TimeSpan.FromMilliseconds(Math.Max(0, quietUntil - Environment.TickCount64)),
                    deadline
                );
            return await SendAsync(request, toServer, deadline);
        }
        finally
        {
            // The body is kept for another try; it goes with the whole request.
            request.Content = null;
            request.Dispose();
        }
    }

    private static void Address(HttpRequestMessage request, string url, Uri server, string? key)
    {
        var target = request.RequestUri = new Uri(url.StartsWith('/') ? server.AbsoluteUri.TrimEnd('/') + url : url);
        if (!AccountKey.MayTravelTo(target))
            throw new HttpRequestException("Only https may leave this computer");

        if (key is not null && IsBelow(server, target))
            request.Headers.Authorization = new AuthenticationHeaderValue(AccountKey.Scheme, key);
    }

    private static bool IsBelow(Uri server, Uri target) =>
        target.AbsoluteUri.StartsWith(server.AbsoluteUri.TrimEnd('/') + '/', StringComparison.Ordinal);

    private static async Task<(HttpAnswer Answer, bool Busy)> SendAsync(
        HttpRequestMessage request,
        bool toServer,
        CancellationToken deadline
    )
    {
        using var response = await (request.RequestUri!.IsLoopback ? local : remote).SendAsync(request, deadline);
        var busy = toServer && response.StatusCode == HttpStatusCode.TooManyRequests;
        if (busy)
            BackOff(response.Headers.RetryAfter?.Delta ?? usualPause);
        var body = await response.Content.ReadAsByteArrayAsync(deadline);
        var status = (int)response.StatusCode;
        var answer =
            response.StatusCode < HttpStatusCode.BadRequest
                ? new HttpAnswer(body, Status: status)
                : new HttpAnswer(body, $"HTTP {status} {response.ReasonPhrase}", status);
        return (answer, busy);
    }

    /// <summary>Holds back the requests to the server that asked for a pause; those made meanwhile wait for its end.</summary>
    private static void BackOff(TimeSpan pause)
    {
        pause = pause > longestPause ? longestPause : pause;
        var until = Environment.TickCount64 + (long)pause.TotalMilliseconds;
        long seen;
        while ((seen = Interlocked.Read(ref quietUntil)) < until)
        {
            if (Interlocked.CompareExchange(ref quietUntil, until, seen) == seen)
                break;
        }

        Log.Warning($"The game server is busy, and will be left alone for {pause.TotalSeconds:0} s");
    }

    // The handler drops the key when it follows a redirect, and never follows one from https to http.
    private static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false })
        {
            MaxResponseContentBufferSize = MaxAnswerBytes,
        };
}
