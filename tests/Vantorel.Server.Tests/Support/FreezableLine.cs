using System.Net;
using System.Net.Sockets;

namespace Vantorel.Server.Tests.Support;

/// <summary>Carries one connection to the server, and can stop carrying without closing it.</summary>
public sealed class FreezableLine : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, port: 0);
    private readonly CancellationTokenSource frozen = new();
    private readonly TcpClient far = new();
    private TcpClient? near;

    public FreezableLine(Uri server)
    {
        listener.Start();
        Address = new Uri($"http://{listener.LocalEndpoint}");
        _ = Task.Run(() => CarryAsync(server));
    }

    public Uri Address { get; }

    public void Freeze() => frozen.Cancel();

    public void Dispose()
    {
        listener.Dispose();
        near?.Dispose();
        far.Dispose();
    }

    private async Task CarryAsync(Uri server)
    {
        near = await listener.AcceptTcpClientAsync();
        await far.ConnectAsync(server.Host, server.Port);
        _ = near.GetStream().CopyToAsync(far.GetStream(), frozen.Token);
        _ = far.GetStream().CopyToAsync(near.GetStream(), frozen.Token);
    }
}
