using System.Net;
using System.Net.Sockets;

namespace Vantorel.Server.Http;

/// <summary>
/// Where a request comes from, as the limits count it: one IPv4 address, or one IPv6 /64, which a single home or
/// server is given whole. Behind a proxy that the settings trust, it is the address that the proxy says it forwards.
/// </summary>
internal sealed class Origin(IReadOnlyCollection<IPAddress> trustedProxies)
{
    private const string ForwardedFor = "X-Forwarded-For";
    private const int MaxForwardedHops = 16;

    private static readonly object Key = new();

    private readonly HashSet<IPAddress> trusted = [.. trustedProxies.Select(Plain)];

    /// <summary>The origin of the request, worked out once.</summary>
    public string Of(HttpContext context)
    {
        if (context.Items.TryGetValue(Key, out var known))
            return (string)known!;

        var origin = NameOf(ClientOf(context));
        context.Items[Key] = origin;
        return origin;
    }

    /// <summary>The IPv4 address, or the /64 that holds the IPv6 one.</summary>
    public static string NameOf(IPAddress? address)
    {
        if (address is null)
            return "";

        address = Plain(address);
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address.ToString();

        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes) + "/64";
    }

    /// <summary>
    /// The peer, unless it is a trusted proxy: then the last address in the forwarded list that no trusted proxy
    /// added. A list that cannot be read leaves the proxy itself as the sender.
    /// </summary>
    private IPAddress? ClientOf(HttpContext context)
    {
        var sender = context.Connection.RemoteIpAddress is { } peer ? Plain(peer) : null;
        if (sender is null || !trusted.Contains(sender))
            return sender;

        var hops = context
            .Request.Headers[ForwardedFor]
            .SelectMany(line => (line ?? "").Split(','))
            .Select(hop => hop.Trim())
            .ToList();
        if (hops.Count > MaxForwardedHops)
            return sender;

        for (var hop = hops.Count - 1; hop >= 0; hop--)
        {
            if (!IPAddress.TryParse(hops[hop], out var address))
                return sender;
            sender = Plain(address);
            if (!trusted.Contains(sender))
                return sender;
        }

        return sender;
    }

    private static IPAddress Plain(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
}
