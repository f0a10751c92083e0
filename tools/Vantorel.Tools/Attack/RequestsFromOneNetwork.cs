using System.Diagnostics;
using Vantorel.Protocol;

namespace Vantorel.Tools.Attack;

/// <summary>
/// The addresses of one IPv6 network, named by a trusted proxy, send their requests at once. Counted each on its own,
/// they pass the limit of one address many times over; counted by their /64, they are one client.
/// </summary>
public sealed class RequestsFromOneNetwork : IAttack
{
    private const int PerSecond = 20;
    private const int Addresses = 40;
    private const int EachSends = 4;

    public string Name => "requests from one IPv6 /64";

    private static HttpContent Empty => new FormUrlEncodedContent([]);

    public IReadOnlyDictionary<string, string> Settings =>
        new Dictionary<string, string>
        {
            ["Limits:Address:PerSecond"] = $"{PerSecond}",
            ["Limits:Address:Burst"] = $"{PerSecond}",
            [Proxies.Setting] = Proxies.Address.ToString(),
        };

    public async Task<Outcome> RunAsync(Target target, CancellationToken cancel)
    {
        // A server given by address keeps its own limit, so the network sends past the one that ships.
        var (perSecond, burst) = target.OwnsSettings ? (PerSecond, PerSecond) : (200, 600);
        var eachSends = target.OwnsSettings ? EachSends : 2 * (burst + perSecond) / Addresses;
        var callers = Enumerable
            .Range(1, Addresses)
            .Select(number => target.NewAccount(Proxies.Address, $"2001:db8:7:8::{number:x}"))
            .ToList();

        var watch = Stopwatch.StartNew();
        var replies = await Task.WhenAll(
            callers.Select(async caller =>
            {
                var accepted = 0;
                for (var request = 0; request < eachSends; request++)
                    accepted += (await caller.PostAsync(ApiPaths.EventTime, Empty, cancel: cancel)).IsOk ? 1 : 0;
                return accepted;
            })
        );
        var seconds = watch.Elapsed.TotalSeconds;
        var accepted = replies.Sum();
        var allowed = burst + perSecond * seconds;

        // Half a burst at once: a shared bucket, refilling as they go, would let only a few of them through.
        var outsider = target.NewAccount(Proxies.Address, "2001:db8:9:9::1");
        var answered = await Task.WhenAll(
            Enumerable.Range(0, burst / 2).Select(_ => outsider.PostAsync(ApiPaths.EventTime, Empty, cancel: cancel))
        );
        var figure =
            $"{accepted} of {Addresses * eachSends} requests from {Addresses} addresses of one /64 accepted in "
            + $"{seconds:0.0} s, where one client may send {allowed:0}";
        if (accepted > 1.5 * allowed)
            return Outcome.Through(figure);
        var others = answered.Count(reply => reply.IsOk);
        if (others < answered.Length)
            return Outcome.NotMeasurable(
                $"{figure}; another network through the same proxy had {others} of {answered.Length} answered: the "
                    + $"server takes no forwarded address from {Proxies.Address} ({Proxies.Setting})"
            );
        return Outcome.Held($"{figure}; another network had {others} of {answered.Length} answered at once");
    }
}
