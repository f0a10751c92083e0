using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Vantorel.Protocol;
using Vantorel.Protocol.Rooms;

namespace Vantorel.Platform;

/// <summary>Makes connections to the game server's hubs, presenting the account key.</summary>
internal static class HubConnections
{
    /// <summary>How long the server may be silent, or take to accept a connection, before it counts as gone.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <exception cref="InvalidOperationException">The key would travel in the clear.</exception>
    public static HubConnection Create(Uri server, string path, string key)
    {
        if (!AccountKey.MayTravelTo(server))
            throw new InvalidOperationException($"{server} is neither https nor on this computer.");

        return new HubConnectionBuilder()
            .WithUrl(
                new Uri(server.AbsoluteUri.TrimEnd('/') + path),
                http =>
                {
                    http.Transports = HttpTransportType.WebSockets;
                    http.SkipNegotiation = true;
                    http.Headers["Authorization"] = $"{AccountKey.Scheme} {key}";
                    http.CloseTimeout = TimeSpan.FromSeconds(1);
                    // A proxy would carry the key off this computer in the clear.
                    if (server.IsLoopback)
                        http.WebSocketConfiguration = socket => socket.Proxy = null;
                }
            )
            .WithServerTimeout(Patience)
            .AddJsonProtocol(json => RoomWire.MakeStrict(json.PayloadSerializerOptions))
            .Build();
    }
}
