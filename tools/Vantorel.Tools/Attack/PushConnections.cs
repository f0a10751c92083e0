using Vantorel.Protocol;

namespace Vantorel.Tools.Attack;

/// <summary>One account opens push connections, each of which the server keeps and writes to.</summary>
public sealed class PushConnections : IAttack
{
    private const int Limit = 4;

    public string Name => "push connections";

    public IReadOnlyDictionary<string, string> Settings =>
        new Dictionary<string, string> { ["Limits:PushConnectionsPerAccount"] = $"{Limit}" };

    public async Task<Outcome> RunAsync(Target target, CancellationToken cancel)
    {
        var tries = target.Small ? 24 : 64;
        var account = target.NewAccount(Target.Loopback(0));
        var links = new List<HubLink>();
        try
        {
            for (var link = 0; link < tries; link++)
            {
                if (await HubLink.ConnectAsync(target, account, ApiPaths.PushHub, cancel) is { } opened)
                    links.Add(opened);
            }

            // A server may take the connection and close it once it sees whose it is.
            await Task.Delay(TimeSpan.FromSeconds(1), cancel);
            var open = links.Count(link => !link.IsClosed && link.Heard.Any(each => each.Method == PushMethods.Token));
            var figure = $"{open} of {tries} push connections of one account open";
            if (open == 0)
                return Outcome.NotMeasurable($"{figure}: the account could not listen at all");
            if (open < tries && (!target.OwnsSettings || open <= Limit))
                return Outcome.Held(figure);
            return Outcome.Through(
                target.OwnsSettings ? $"{figure}, with Limits:PushConnectionsPerAccount {Limit} set" : figure
            );
        }
        finally
        {
            foreach (var link in links)
                await link.DisposeAsync();
        }
    }
}
