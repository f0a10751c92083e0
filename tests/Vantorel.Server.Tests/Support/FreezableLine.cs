using System.Net;
using System.Net.Sockets;

namespace Vantorel.Server.Tests.Support;

/// <summary>
/// Carries one connection to the server, holding back what the server sends for a while if asked, and can stop
/// carrying without closing it.
/// </summary>
public sealed class FreezableLine : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, port: 0);
    private readonly CancellationTokenSource frozen = new();
    private readonly TcpClient far = new();
    private readonly TimeSpan lag;
    private TcpClient? near;

    public FreezableLine(Uri server, TimeSpan lag = default)
    {
        this.lag = lag;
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
        _ = LagAsync(far.GetStream(), near.GetStream());
    }

    private async Task LagAsync(Stream from, Stream to)
    {
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await from.ReadAsync(buffer, frozen.Token)) > 0)
        {
            await Task.Delay(lag, frozen.Token);
            await to.WriteAsync(buffer.AsMemory(0, read), frozen.Token);
        }
    }
}
