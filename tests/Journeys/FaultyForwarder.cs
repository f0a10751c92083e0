using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Vantorel.Journeys;

/// <summary>
/// Stands between a game and its server on a loopback port and passes every request on, except that it answers the
/// first one that matches with a bad gateway, as a network on the way might. The server is set up with this door's
/// address as its public one, so the addresses that it hands out lead back through here.
/// </summary>
public sealed class FaultyForwarder : IAsyncDisposable
{
    // Headers that belong to one connection, not to the request.
    private static readonly HashSet<string> hopHeaders = new(StringComparer.OrdinalIgnoreCase)
    {
        "Connection",
        "Keep-Alive",
        "Transfer-Encoding",
        "Upgrade",
        "TE",
        "Trailer",
        "Proxy-Connection",
    };

    private Uri server;
    private Func<Received, bool> fault;
    private readonly HttpClient client = new(
        new SocketsHttpHandler
        {
            UseProxy = false,
            UseCookies = false,
            AllowAutoRedirect = false,
        }
    );
    private WebApplication app = null!;
    private int failed;

    private FaultyForwarder(Uri server, Func<Received, bool> fault) => (this.server, this.fault) = (server, fault);

    /// <summary>A request as it reached the forwarder; the body is read as text only to be matched.</summary>
    public sealed record Received(string Method, string Path, string Body);

    public Uri Address { get; private set; } = null!;

    /// <summary>How many requests were failed: 0 until the fault has met its request, then 1.</summary>
    public int Failed => Volatile.Read(ref failed);

    /// <summary>Fails the first request from now on that matches, and passes all others.</summary>
    public FaultyForwarder Arm(Func<Received, bool> next)
    {
        fault = next;
        Volatile.Write(ref failed, 0);
        return this;
    }

    /// <summary>Passes requests on to this server from now on.</summary>
    public void Lead(Uri to) => server = to;

    public static async Task<FaultyForwarder> StartAsync(Uri server, Func<Received, bool> fault)
    {
        var forwarder = new FaultyForwarder(server, fault);
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(web => web.Listen(IPAddress.Loopback, 0));
        forwarder.app = builder.Build();
        forwarder.app.Run(forwarder.ForwardAsync);
        await forwarder.app.StartAsync();
        forwarder.Address = new Uri(forwarder.app.Urls.Single());
        return forwarder;
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
        client.Dispose();
    }

    private async Task ForwardAsync(HttpContext context)
    {
        var request = context.Request;
        using var buffer = new MemoryStream();
        await request.Body.CopyToAsync(buffer, context.RequestAborted);
        var body = buffer.ToArray();

        var received = new Received(request.Method, request.Path.Value ?? "", Encoding.Latin1.GetString(body));
        if (Failed == 0 && fault(received) && Interlocked.CompareExchange(ref failed, 1, 0) == 0)
        {
            context.Response.StatusCode = StatusCodes.Status502BadGateway;
            return;
        }

        using var onward = new HttpRequestMessage(
            new HttpMethod(request.Method),
            new Uri(server, request.Path.Value + request.QueryString.Value)
        );
        if (body.Length > 0)
            onward.Content = new ByteArrayContent(body);
        foreach (var (name, values) in request.Headers)
        {
            if (hopHeaders.Contains(name))
                continue;
            if (!onward.Headers.TryAddWithoutValidation(name, [.. values]))
                onward.Content?.Headers.TryAddWithoutValidation(name, [.. values]);
        }

        using var answer = await client.SendAsync(onward, context.RequestAborted);
        context.Response.StatusCode = (int)answer.StatusCode;
        foreach (var (name, values) in answer.Headers.Concat(answer.Content.Headers))
        {
            if (!hopHeaders.Contains(name))
                context.Response.Headers[name] = values.ToArray();
        }
        await answer.Content.CopyToAsync(context.Response.Body, context.RequestAborted);
    }
}
