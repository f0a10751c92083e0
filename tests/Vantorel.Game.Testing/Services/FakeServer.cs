/*
 * Runs a Kestrel server inside the test process and answers each request with whatever the given
 * function returns for it. The text constructors turn their answer into UTF-8 bytes and end in the
 * byte constructor, which builds and starts the app. Requests arrive on server threads while the
 * test reads from its own, which is why they are kept in a concurrent queue.
 */
using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Vantorel.Tests.Services;

/// <summary>A server that notes what it is sent and answers what a test tells it to.</summary>
public sealed class FakeServer : IDisposable
{
    private readonly WebApplication app;

    public FakeServer(Func<Received, (int Status, string Body)> answer)
        : this(request =>
            answer(request) is var (status, body) ? (status, System.Text.Encoding.UTF8.GetBytes(body)) : default
        ) { }

    /// <summary>A server whose answers may be files, such as pictures.</summary>
    public FakeServer(Func<Received, (int Status, byte[] Body)> answer)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        // Port 0 lets the system pick a free port, so servers can run side by side; Address then
        // gives the bound one.
        builder.WebHost.UseKestrelCore().ConfigureKestrel(web => web.Listen(IPAddress.Loopback, 0));
        app = builder.Build();
        app.Run(async http =>
        {
            var request = http.Request;
            var body = await new StreamReader(request.Body).ReadToEndAsync();
            var received = new Received(request.Path, request.Headers.Authorization.ToString(), body);
            Requests.Enqueue(received);
            (http.Response.StatusCode, var answered) = answer(received);
            await http.Response.Body.WriteAsync(answered);
        });
        // Blocks until the server listens, since Address has no bound url before that.
        Task.Run(() => app.StartAsync()).Wait();
    }

    public FakeServer(string body, int status = 200)
        : this(_ => (status, body)) { }

    public Uri Address => new(app.Urls.Single());

    public ConcurrentQueue<Received> Requests { get; } = new();

    public void Dispose() => Task.Run(() => app.DisposeAsync().AsTask()).Wait();

    public sealed record Received(string Path, string Authorization, string Body);
}
