using Vantorel.Protocol.Rooms;
using Vantorel.Server.Rooms;

namespace Vantorel.Server.Tests.Rooms;

/// <summary>
/// What a request weighs against a game's bytes a second: 32 for the message, and what it makes the others read: the
/// names and texts it carries, and 8 for every other value.
/// </summary>
public class RequestWeightTests
{
    private static WireValue[] Values(params object[] values) =>
        [.. values.Select(value => WireValue.From(value)!.Value)];

    private static WireTable Table(params (string Key, object Value)[] entries)
    {
        var table = new WireTable();
        foreach (var (key, value) in entries)
            table[key] = WireValue.From(value)!.Value;
        return table;
    }

    private static readonly Dictionary<string, RoomRequest?> Requests = new()
    {
        ["none"] = null,
        ["a mark"] = new RoomRequest.Mark(),
        ["a rename"] = new RoomRequest.Rename("Zoë"),
        ["a push"] = new RoomRequest.PushPlayer(null, Table(("gr", 1), ("n", "Ann"))),
        ["a push to the room"] = new RoomRequest.PushRoom(Table(("k", "vv"))),
        ["a join"] = new RoomRequest.JoinRoom(
            "room",
            0,
            Table(("RoomType", 1)),
            "Ann",
            Table(("uid", "abc")),
            ListedInLobby: ["RoomType", "x"]
        ),
        ["a join that lists nothing"] = new RoomRequest.JoinRoom("room", 0, [], "Ann", Table(("uid", "abc"))),
        ["a spawn"] = new RoomRequest.Spawn(new ViewState(1, "Ball", 0, 0, 0, 0, Values("red", 2), Values(1.5f))),
        ["a stream"] = new RoomRequest.StreamView(1, Values("ab", 3)),
    };

    // Each case by its name, so that each is a test of its own that a run can pick out.
    [Theory]
    [InlineData("none", 32)]
    [InlineData("a mark", 32)]
    [InlineData("a rename", 3 + 32)]
    [InlineData("a push", 2 + 8 + 1 + 3 + 32)]
    [InlineData("a push to the room", 1 + 2 + 32)]
    [InlineData("a join", 3 + 3 + 8 + 8 + 8 + 1 + 32)]
    [InlineData("a join that lists nothing", 6 + 32)]
    [InlineData("a spawn", 3 + 8 + 8 + 4 + 32)]
    [InlineData("a stream", 2 + 8 + 32)]
    public void A_request_weighs_its_message_and_what_it_carries(string what, int weight) =>
        Assert.Equal(weight, RoomRules.Weight(Requests[what]));
}
