using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using Vantorel.Protocol;

namespace Vantorel.Tools.Attack;

/// <summary>
/// The server under attack, and the lines to it. Loopback answers on all of 127/8, so each caller can come from an
/// address of its own; an address beyond that, such as one of an IPv6 network, is claimed through the forwarded
/// header, which a server takes only from the proxies that it trusts.
/// </summary>
public sealed class Target(Uri address, bool ownsSettings, bool small) : IDisposable
{
    /// <summary>The header that a proxy names its client in.</summary>
    public const string ForwardedHeader = "X-Forwarded-For";

    private readonly ConcurrentDictionary<IPAddress, HttpClient> lines = new();

    public Uri Address => address;

    /// <summary>Whether the attack's own settings are in force, rather than those of a server given by address.</summary>
    public bool OwnsSettings => ownsSettings;

    /// <summary>The form for CI: fewer callers and less sent.</summary>
    public bool Small => small;

    /// <summary>The n-th of the loopback addresses that callers come from, from 127.0.0.2 up.</summary>
    public static IPAddress Loopback(int number) =>
        new([127, 0, (byte)(2 + number / 250 % 250), (byte)(2 + number % 250)]);

    public Account NewAccount(IPAddress from, string? forwardedFor = null) =>
        new(this, AccountKey.Create(), from, forwardedFor);

    public async Task<Reply> SendAsync(
        HttpMethod method,
        string pathOrUrl,
        HttpContent? body,
        IPAddress from,
        string? key,
        string? forwardedFor = null,
        string? host = null,
        CancellationToken cancel = default
    )
    {
        using var request = new HttpRequestMessage(method, new Uri(address, pathOrUrl)) { Content = body };
        if (key is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue(AccountKey.Scheme, key);
        if (forwardedFor is not null)
            request.Headers.TryAddWithoutValidation(ForwardedHeader, forwardedFor);
        if (host is not null)
            request.Headers.Host = host;
        using var answer = await LineFrom(from).SendAsync(request, cancel);
        var text = await answer.Content.ReadAsStringAsync(cancel);
        return new Reply((int)answer.StatusCode, text, answer.Headers.RetryAfter?.Delta);
    }

    /// <summary>A connection to the server that leaves from the address given, as with a real client there.</summary>
    public static async ValueTask<Stream> ConnectFromAsync(IPAddress from, DnsEndPoint to, CancellationToken cancel)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(to, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    public static SocketsHttpHandler HandlerFrom(IPAddress from) =>
        new()
        {
            UseProxy = false,
            ConnectCallback = (context, cancel) => ConnectFromAsync(from, context.DnsEndPoint, cancel),
            PooledConnectionIdleTimeout = TimeSpan.FromSeconds(5),
        };

    public void Dispose()
    {
        foreach (var line in lines.Values)
            line.Dispose();
    }

    private HttpClient LineFrom(IPAddress from) =>
        lines.GetOrAdd(from, _ => new HttpClient(HandlerFrom(from)) { Timeout = TimeSpan.FromSeconds(10) });
}

/// <summary>A server's answer: its status, its body and the wait that it asked for.</summary>
public sealed record Reply(int Status, string Body, TimeSpan? RetryAfter)
{
    public bool IsOk => Status is >= 200 and < 300;

    /// <summary>A refusal that only asks the caller to slow down, rather than one for what it asked.</summary>
    public bool IsSlowDown => Status == 429 && RetryAfter is not null;

    public override string ToString() => $"{Status} {Body}";
}
