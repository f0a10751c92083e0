using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantorel.Tools.Attack;

/// <summary>
/// After the judge's verdict, the judged player declares a new battle begun, by a status change or by leaving and
/// joining again, and writes its own result over the verdict. A bystander watches what the room accepts.
/// </summary>
public sealed class VerdictUndone : IAttack
{
    private const int InBattle = 6;
    private const int Lost = -1;
    private const int Won = 1;

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> rooms = new();

    /// <summary>How long a change that the room has dealt with may take to reach a bystander on loopback.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(1);

    public string Name => "verdict undone";

    public IReadOnlyDictionary<string, string> Settings => new Dictionary<string, string>();

    public async Task<Outcome> RunAsync(Target target, CancellationToken cancel)
    {
        var ways = new (string Name, Func<HubLink, string, Account, Task> Undo)[]
        {
            ("a status change", (judged, _, _) => StatusChangeAsync(judged)),
            ("a leave and rejoin", LeaveAndRejoinAsync),
        };

        var results = new List<string>();
        var through = 0;
        foreach (var (name, undo) in ways)
        {
            var outcome = await TryAsync(target, undo, cancel);
            if (outcome is null)
                return Outcome.NotMeasurable($"the verdict itself was not given, before {name}");
            results.Add($"{name}: {(outcome.Value ? "result overwritten" : "verdict stood")}");
            through += outcome.Value ? 1 : 0;
        }

        var figure = string.Join("; ", results);
        return through == 0 ? Outcome.Held(figure) : Outcome.Through(figure);
    }

    /// <summary>Whether the bystander saw the judged player's own result in place of the verdict; none if no verdict.</summary>
    private static async Task<bool?> TryAsync(
        Target target,
        Func<HubLink, string, Account, Task> undo,
        CancellationToken cancel
    )
    {
        var room = "bet-" + RandomNumberGenerator.GetHexString(8, lowercase: true);
        var (judge, judged, bystander) = (
            target.NewAccount(Target.Loopback(10)),
            target.NewAccount(Target.Loopback(11)),
            target.NewAccount(Target.Loopback(12))
        );
        var battle = $"{judge.Uid}_{judged.Uid}";
        rooms[battle] = room;
        var links = new List<HubLink?>();
        try
        {
            foreach (var account in new[] { judge, judged, bystander })
            {
                var link = await Rooms.EnterAsync(target, account, cancel);
                links.Add(link);
                if (
                    link is null
                    || await Rooms.JoinAsync(link, Join(room, account, battle, InBattle)) is not { } joined
                )
                    return null;
                if (HubLink.KindOf(joined) != "joinedRoom")
                    return null;
            }

            var (judgeLink, judgedLink, watcher) = (links[0]!, links[1]!, links[2]!);
            var judgedActor = ActorOf(watcher, judged);
            await judgeLink.RequestAsync(
                "pushPlayer",
                new JsonObject
                {
                    ["actor"] = judgedActor,
                    ["properties"] = new JsonObject { ["gr"] = Lost },
                }
            );
            if (await watcher.HearAsync(message => Shows(message, judged, watcher, Lost), Rooms.Patience) is null)
                return null;

            var before = watcher.Count;
            await undo(judgedLink, battle, judged);
            // Once the mark comes back, the room has dealt with all that the judged one sent.
            var marked = judgedLink.Count;
            await judgedLink.RequestAsync("mark");
            await judgedLink.HearAsync("marked", Rooms.Patience, marked);
            return await watcher.HearAsync(message => Shows(message, judged, watcher, Won), Settling, before)
                is not null;
        }
        finally
        {
            await Rooms.DisposeAllAsync(links);
        }
    }

    private static async Task StatusChangeAsync(HubLink judged)
    {
        await Push(judged, new JsonObject { ["StatusKey"] = Rooms.Byte(InBattle - 1) });
        await Push(judged, new JsonObject { ["StatusKey"] = Rooms.Byte(InBattle), ["gr"] = Won });
    }

    /// <summary>Comes back to the same room, the one that the battle's name is kept in.</summary>
    private static async Task LeaveAndRejoinAsync(HubLink judged, string battle, Account account)
    {
        var room = rooms[battle];
        await judged.RequestAsync("leaveRoom");
        await judged.HearAsync("leftRoom", Rooms.Patience);
        await Rooms.JoinAsync(judged, Join(room, account, battle, InBattle - 1));
        await Push(judged, new JsonObject { ["StatusKey"] = Rooms.Byte(InBattle), ["gr"] = Won });
    }

    private static Task Push(HubLink link, JsonObject properties) =>
        link.RequestAsync("pushPlayer", new JsonObject { ["actor"] = null, ["properties"] = properties });

    private static JsonObject Join(string room, Account account, string battle, int status) =>
        Rooms.Join(
            room,
            bet: true,
            "Pilot",
            new JsonObject
            {
                ["uid"] = account.Uid,
                ["btrnk"] = battle,
                ["StatusKey"] = Rooms.Byte(status),
            }
        );

    /// <summary>The actor of the account, as the watcher last heard it enter; its own actor if it is the watcher.</summary>
    private static int ActorOf(HubLink watcher, Account account) =>
        Members(watcher)
            .Last(member => member.GetProperty("userId").GetString() == account.Uid)
            .GetProperty("actor")
            .GetInt32();

    /// <summary>Every member that the watcher has heard of, as it joined or as they entered.</summary>
    private static IEnumerable<JsonElement> Members(HubLink watcher) =>
        watcher.Heard.SelectMany(each =>
            HubLink.KindOf(each.Message) switch
            {
                "joinedRoom" => each.Message.GetProperty("members").EnumerateArray().ToArray(),
                "playerEntered" => [each.Message.GetProperty("member")],
                _ => [],
            }
        );

    /// <summary>Whether the event shows the account's table with that result.</summary>
    private static bool Shows(JsonElement message, Account account, HubLink watcher, int result)
    {
        var actors = Members(watcher)
            .Where(member => member.GetProperty("userId").GetString() == account.Uid)
            .Select(member => member.GetProperty("actor").GetInt32())
            .ToHashSet();
        var (actor, properties) = HubLink.KindOf(message) switch
        {
            "playerChanged" => (message.GetProperty("actor").GetInt32(), message.GetProperty("properties")),
            "playerEntered" => (
                message.GetProperty("member").GetProperty("actor").GetInt32(),
                message.GetProperty("member").GetProperty("properties")
            ),
            _ => (0, default),
        };
        return actors.Contains(actor)
            && properties.ValueKind == JsonValueKind.Object
            && properties.TryGetProperty("gr", out var given)
            && given.ValueKind == JsonValueKind.Number
            && given.GetInt32() == result;
    }
}
