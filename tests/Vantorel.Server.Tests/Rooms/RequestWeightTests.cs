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

    public static TheoryData<string, RoomRequest?, int> Requests =>
        new()
        {
            { "none", null, 32 },
            { "a mark", new RoomRequest.Mark(), 32 },
            { "a rename", new RoomRequest.Rename("Zoë"), 3 + 32 },
            { "a push", new RoomRequest.PushPlayer(null, Table(("gr", 1), ("n", "Ann"))), 2 + 8 + 1 + 3 + 32 },
            { "a push to the room", new RoomRequest.PushRoom(Table(("k", "vv"))), 1 + 2 + 32 },
            {
                "a join",
                new RoomRequest.JoinRoom(
                    "room",
                    0,
                    Table(("RoomType", 1)),
                    "Ann",
                    Table(("uid", "abc")),
                    ListedInLobby: ["RoomType", "x"]
                ),
                3 + 3 + 8 + 8 + 8 + 1 + 32
            },
            {
                "a join that lists nothing",
                new RoomRequest.JoinRoom("room", 0, [], "Ann", Table(("uid", "abc"))),
                6 + 32
            },
            {
                "a spawn",
                new RoomRequest.Spawn(new ViewState(1, "Ball", 0, 0, 0, 0, Values("red", 2), Values(1.5f))),
                3 + 8 + 8 + 4 + 32
            },
            { "a stream", new RoomRequest.StreamView(1, Values("ab", 3)), 2 + 8 + 32 },
        };

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_request_weighs_its_message_and_what_it_carries(string what, RoomRequest? request, int weight)
    {
        _ = what;
        Assert.Equal(weight, RoomRules.Weight(request));
    }
}
