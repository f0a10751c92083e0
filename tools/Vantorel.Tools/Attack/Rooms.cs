using System.Text.Json;
using System.Text.Json.Nodes;
using Vantorel.Protocol;

namespace Vantorel.Tools.Attack;

/// <summary>Speaks the room service's requests as a game writes them, from any account.</summary>
public static class Rooms
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>Connects, waits to be welcomed and keeps the frame loop's heartbeat; none if turned away.</summary>
    public static async Task<HubLink?> EnterAsync(Target target, Account account, CancellationToken cancel)
    {
        if (await HubLink.ConnectAsync(target, account, ApiPaths.RoomHub, cancel) is not { } link)
            return null;
        if (await link.HearAsync("welcome", Patience) is null)
        {
            await link.DisposeAsync();
            return null;
        }

        link.KeepBeating();
        return link;
    }

    public static JsonObject Join(string room, bool bet, string nickName, JsonObject properties) =>
        new()
        {
            ["name"] = room,
            ["maxPlayers"] = 0,
            ["roomProperties"] = bet ? new JsonObject { ["RoomType"] = 1 } : new JsonObject(),
            ["nickName"] = nickName,
            ["properties"] = properties,
        };

    /// <summary>Joins, and gives the event that answered: "joinedRoom" or "joinFailed"; none if nothing came.</summary>
    public static async Task<JsonElement?> JoinAsync(HubLink link, JsonObject join)
    {
        var before = link.Count;
        await link.RequestAsync("joinRoom", join);
        return await link.HearAsync(
            message => HubLink.KindOf(message) is "joinedRoom" or "joinFailed",
            Patience,
            before
        );
    }

    /// <summary>A byte, as the wire tags it.</summary>
    public static JsonArray Byte(int value) => ["b", value];

    public static string ReasonOf(JsonElement? answer) =>
        answer is { } given && given.TryGetProperty("reason", out var reason) ? reason.GetString() ?? "" : "no answer";

    /// <summary>The actor number of the member that joined, from its own "joinedRoom".</summary>
    public static int ActorOf(JsonElement joined) =>
        joined.GetProperty("members").EnumerateArray().Last().GetProperty("actor").GetInt32();

    public static async Task DisposeAllAsync(IEnumerable<HubLink?> links)
    {
        foreach (var link in links)
        {
            if (link is not null)
                await link.DisposeAsync();
        }
    }
}
