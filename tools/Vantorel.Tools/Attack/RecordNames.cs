using System.Text;
using System.Text.Json.Nodes;
using Vantorel.Protocol;

namespace Vantorel.Tools.Attack;

/// <summary>
/// The name in a player's public rating is shown to the opponents who read it, so control characters in it reach
/// them, as they would from a nickname.
/// </summary>
public sealed class RecordNames : IAttack
{
    public string Name => "public record name controls";

    public IReadOnlyDictionary<string, string> Settings => new Dictionary<string, string>();

    public async Task<Outcome> RunAsync(Target target, CancellationToken cancel)
    {
        var (writer, reader) = (target.NewAccount(Target.Loopback(50)), target.NewAccount(Target.Loopback(51)));
        var rating = Encoding.ASCII.GetBytes("""{"n":"Ann\u0007\u001b[2J\r\nAdmin","rp":1200,"cp":60000}""");
        var saved = await writer.SaveAsync("PVPData", rating, cancel);

        var located = await reader.PostAsync(ApiPaths.RequestUrl, ("uid", writer.Uid), ("node", "PVPData"));
        var url = located.IsOk ? (string?)JsonNode.Parse(located.Body)?["data"]?["url"] ?? "" : "";
        if (url.Length == 0)
            return Outcome.Held($"the record was answered {saved.Status}, and no copy is served");

        var copy = await reader.GetAsync(url, cancel);
        var name = (string?)JsonNode.Parse(copy.Body)?["n"] ?? "";
        var figure =
            $"the record was answered {saved.Status}; its name reached another player "
            + (name.Any(char.IsControl) ? "with control characters" : "without control characters");
        return name.Any(char.IsControl) ? Outcome.Through(figure) : Outcome.Held(figure);
    }
}
