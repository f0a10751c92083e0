/*
 * Pins down the JSON of the room hub's requests and events, and what the strict reader refuses.
 * Each test serializes or reads through the same options: the hub's naming rules first, then
 * RoomWire's strictness on top. The two round trips compare the text exactly, then read it back
 * and write it again, so a field that is lost or reordered shows up. The rest feed in short or
 * faulty messages.
 */
using System.Text.Json;
using Vantorel.Protocol.Rooms;

namespace Vantorel.Protocol.Tests.Rooms;

/// <summary>The room hub's messages as both ends write and read them.</summary>
public class RoomMessageTests
{
    // Made for each test, so that every test reads with the options as they are set now.
    private readonly JsonSerializerOptions hub = Strict();

    private static JsonSerializerOptions Strict()
    {
        // As the hubs' own JSON protocol sets them, before the strictness of both ends.
        var json = new JsonSerializerOptions
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            PropertyNameCaseInsensitive = true,
        };
        // Must come before the options are first used, because System.Text.Json locks them against
        // change from then on.
        RoomWire.MakeStrict(json);
        return json;
    }

    /// <summary>
    /// Reads with default options, so the property names of a table are taken as written and not
    /// through the hub's naming policy.
    /// </summary>
    private static WireTable Table(string json) => JsonSerializer.Deserialize<WireTable>(json)!;

    [Fact]
    public void A_request_names_its_kind_first_and_its_fields_in_order()
    {
        // Declared as the base type on purpose. The serializer writes "$type" only when it is
        // asked for the base, and without it the other end could not tell which request this is.
        RoomRequest join = new RoomRequest.JoinRoom(
            "duel-1",
            2,
            Table("""{"bet":"1_500"}"""),
            "Ann",
            Table("""{"rp":120}"""),
            "pvp",
            ["bet"],
            PublishUserId: false,
            GameVersion: "1.7.0"
        );

        var json = JsonSerializer.Serialize(join, hub);

        Assert.Equal(
            """{"$type":"joinRoom","name":"duel-1","maxPlayers":2,"roomProperties":{"bet":"1_500"},"nickName":"Ann","properties":{"rp":120},"lobby":"pvp","listedInLobby":["bet"],"publishUserId":false,"gameVersion":"1.7.0"}""",
            json
        );
        var back = Assert.IsType<RoomRequest.JoinRoom>(JsonSerializer.Deserialize<RoomRequest>(json, hub));
        // The base type is named here because back is a JoinRoom, and inferring the type from it
        // would drop "$type" from the text.
        Assert.Equal(json, JsonSerializer.Serialize<RoomRequest>(back, hub));
    }

    [Fact]
    public void An_event_arrives_as_the_kind_it_left_as()
    {
        RoomEvent joined = new RoomEvent.JoinedRoom(
            "duel-1",
            2,
            Table("""{"bet":"1_500"}"""),
            [new MemberState(1, "630dcd2966c433669112", "Ann", Table("""{"StatusKey":["b",6]}"""))],
            Created: true
        );

        var json = JsonSerializer.Serialize(joined, hub);

        Assert.Equal(
            """{"$type":"joinedRoom","name":"duel-1","maxPlayers":2,"properties":{"bet":"1_500"},"members":[{"actor":1,"userId":"630dcd2966c433669112","nickName":"Ann","properties":{"StatusKey":["b",6]}}],"created":true}""",
            json
        );
        var back = Assert.IsType<RoomEvent.JoinedRoom>(JsonSerializer.Deserialize<RoomEvent>(json, hub));
        // The tag "b" brings the number back as a byte. Read as a plain number it would be an int,
        // and this comparison of boxed values would fail.
        Assert.Equal((byte)6, back.Members.Single().Properties.Find("StatusKey"));
        Assert.Equal(json, JsonSerializer.Serialize<RoomEvent>(back, hub));
    }

    [Fact]
    public void A_field_that_the_sender_may_leave_out_takes_its_default()
    {
        var join = JsonSerializer.Deserialize<RoomRequest>("""{"$type":"joinLobby","name":"pvp"}""", hub);

        // Only the name was sent, so the second field is filled in with an empty text instead of
        // the message being refused.
        Assert.Equal(new RoomRequest.JoinLobby("pvp", ""), join);
    }

    // What no game sends is refused at the door, rather than read into a message with a hole in it.
    [Theory]
    [InlineData("""{"$type":"rename"}""")]
    [InlineData("""{"$type":"rename","nickName":null}""")]
    [InlineData("""{"$type":"pushRoom","properties":null}""")]
    [InlineData("""{"$type":"despawn","number":"1"}""")]
    [InlineData("""{"$type":"rename","nickName":"Ann\""")]
    [InlineData("""{"$type":"teleport","nickName":"Ann"}""")]
    public void A_request_with_a_missing_or_wrong_field_is_refused(string json) =>
        Assert.ThrowsAny<JsonException>(() => JsonSerializer.Deserialize<RoomRequest>(json, hub));

    /// <summary>
    /// A missing kind fails with another exception type than the faulty fields above, so code that
    /// catches only JsonException would let this one through.
    /// </summary>
    [Fact]
    public void A_request_that_names_no_kind_is_refused() =>
        Assert.Throws<NotSupportedException>(() =>
            JsonSerializer.Deserialize<RoomRequest>("""{"nickName":"Ann"}""", hub)
        );
}
