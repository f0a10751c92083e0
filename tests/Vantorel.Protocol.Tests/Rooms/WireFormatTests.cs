/*
 * Fixes the JSON form of the values that players exchange in rooms, and the limits on what may be
 * sent or read. An int or a string travels bare, while a byte, a float or a vector travels as an
 * array led by a tag, so that its type survives. WireValue.From guards the way out by giving null,
 * and reading guards the way in by throwing JsonException. The later tests cover laying one table
 * over another, the sharing of key strings, and input that arrives in several buffers.
 */
using System.Buffers;
using System.Numerics;
using System.Text.Json;
using Vantorel.Protocol.Rooms;

namespace Vantorel.Protocol.Tests.Rooms;

public class WireFormatTests
{
    /// <summary>
    /// Backed by a byte, so its value is sent with the byte tag, as ["b",6].
    /// </summary>
    private enum Status : byte
    {
        InBattle = 6,
    }

    /// <summary>
    /// Backed by an int, so its value is sent as a bare 2.
    /// </summary>
    private enum Kind
    {
        Battle = 2,
    }

    private static string Sent(WireTable table) => JsonSerializer.Serialize(table);

    private static WireTable Received(string json) => JsonSerializer.Deserialize<WireTable>(json)!;

    [Fact]
    public void Every_kind_of_value_arrives_as_the_type_it_left_as()
    {
        var table = new WireTable
        {
            ["rp"] = WireValue.From(-12)!.Value,
            ["n"] = WireValue.From("Ann")!.Value,
            ["StatusKey"] = WireValue.From((byte)6)!.Value,
            ["rcrtk"] = WireValue.From(2.5f)!.Value,
            ["at"] = WireValue.From(new Vector2(1.5f, -2))!.Value,
            ["st"] = WireValue.From(Status.InBattle)!.Value,
            ["RoomType"] = WireValue.From(Kind.Battle)!.Value,
        };

        var json = Sent(table);
        var back = Received(json);

        Assert.Equal(
            """{"rp":-12,"n":"Ann","StatusKey":["b",6],"rcrtk":["f",2.5],"at":["v",1.5,-2],"st":["b",6],"RoomType":2}""",
            json
        );
        // Values come back in the order they were added. The enums return as their numbers, a byte
        // and an int, so a reader has to cast them itself.
        Assert.Equal(
            [-12, "Ann", (byte)6, 2.5f, new Vector2(1.5f, -2), (byte)6, 2],
            back.Values.Select(wire => wire.Value)
        );
        Assert.Equal(json, Sent(back));
    }

    /// <summary>
    /// Long and double are refused rather than narrowed, and so are floats that JSON has no number
    /// for. The caller gets null and must check it before adding the value to a table.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(1L)]
    [InlineData(1.5)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(true)]
    public void A_value_of_no_wire_type_is_refused_before_it_leaves(object? value) =>
        Assert.Null(WireValue.From(value));

    [Fact]
    public void A_vector_that_is_not_finite_is_refused_before_it_leaves()
    {
        Assert.Null(WireValue.From(new Vector2(float.NaN, 0)));
        Assert.Null(WireValue.From(new Vector2(0, float.NegativeInfinity)));
    }

    [Theory]
    [InlineData("""{"k":["b",0]}""", (byte)0)]
    [InlineData("""{"k":["b",255]}""", (byte)255)]
    [InlineData("""{"k":["f",-0.25]}""", -0.25f)]
    public void Tagged_values_are_read_up_to_the_edges_of_their_type(string json, object value) =>
        Assert.Equal(value, Received(json).Find("k"));

    /// <summary>
    /// These cover bytes out of range or with a fraction, tags with too few or too many numbers,
    /// unknown or misplaced tags, untagged values of other JSON types, and texts that are not an
    /// object at all.
    /// </summary>
    [Theory]
    [InlineData("""{"k":["b",256]}""")]
    [InlineData("""{"k":["b",-1]}""")]
    [InlineData("""{"k":["b",1.5]}""")]
    [InlineData("""{"k":["b"]}""")]
    [InlineData("""{"k":["f",1,2]}""")]
    [InlineData("""{"k":["v",1]}""")]
    [InlineData("""{"k":["v",1,2,3]}""")]
    [InlineData("""{"k":["v",1,2,3,4]}""")]
    [InlineData("""{"k":["x",1]}""")]
    [InlineData("""{"k":[1,"b"]}""")]
    [InlineData("""{"k":["b","f",1]}""")]
    [InlineData("""{"k":true}""")]
    [InlineData("""{"k":null}""")]
    [InlineData("""{"k":{"a":1}}""")]
    [InlineData("""{"k":1.5}""")]
    [InlineData("""["k",1]""")]
    [InlineData("1")]
    [InlineData("\"k\"")]
    public void A_value_that_no_game_sends_is_refused_as_it_arrives(string json) =>
        Assert.ThrowsAny<JsonException>(() => Received(json));

    [Fact]
    public void Changes_are_laid_over_a_table_without_touching_it()
    {
        var table = Received("""{"a":1,"b":"x"}""");

        var merged = table.With(Received("""{"b":"y","c":["b",3]}"""));

        // The changed key keeps its place, the new one goes to the end, and a key in neither table
        // gives null.
        Assert.Equal("""{"a":1,"b":"y","c":["b",3]}""", Sent(merged));
        Assert.Equal("""{"a":1,"b":"x"}""", Sent(table));
        Assert.Null(merged.Find("d"));
    }

    // A room's members share keys, so a key is read into one string that they all share, up to the longest kept.
    [Theory]
    [InlineData(1)]
    [InlineData(256)]
    public void A_key_up_to_the_longest_kept_is_shared_by_every_table_that_reads_it(int length)
    {
        // The last character is a digit taken from the length, so each case has its own key: "1"
        // for length 1, and 255 letters followed by 6 for length 256.
        var key = new string('s', length - 1) + length % 10;
        var json = $$"""{"{{key}}":1}""";

        var (first, second) = (Received(json).Keys.Single(), Received(json).Keys.Single());

        Assert.Equal(key, first);
        // Equal text is not enough here: both tables must hold the very same string object.
        Assert.Same(first, second);
    }

    [Theory]
    [InlineData(257)]
    [InlineData(4000)]
    public void A_longer_key_is_read_whole_as_a_string_of_its_own(int length)
    {
        var key = new string('k', length);
        // A short key follows the long one, to show that reading goes on correctly after it.
        var table = Received($$"""{"{{key}}":["b",7],"b":2}""");

        Assert.Equal([key, "b"], table.Keys);
        Assert.Equal((byte)7, table.Find(key));
    }

    [Theory]
    [InlineData(8)]
    [InlineData(300)]
    public void A_message_that_arrives_in_pieces_is_read_as_if_it_came_whole(int length)
    {
        // One length is below the 256 limit for shared keys and one above it, so both ways of
        // reading a key meet a split. For length 8 the cut falls at byte 6, after the brace, the
        // quote and four letters.
        var key = new string('p', length);
        var json = System.Text.Encoding.UTF8.GetBytes($$"""{"{{key}}":["v",1,2],"n":"Ann"}""");
        // Cut inside the first key, so that the reader holds it in two pieces.
        var reader = new Utf8JsonReader(Pieces(json, 2 + length / 2));

        var table = JsonSerializer.Deserialize<WireTable>(ref reader)!;

        Assert.Equal([key, "n"], table.Keys);
        Assert.Equal(new Vector2(1, 2), table.Find(key));
        Assert.Equal("Ann", table.Find("n"));
    }

    /// <summary>
    /// Links two segments over the same array without copying. The cut must lie within the array,
    /// and the end is given as a position inside the last segment, not in the whole.
    /// </summary>
    private static ReadOnlySequence<byte> Pieces(byte[] bytes, int cut)
    {
        var first = new Piece(bytes.AsMemory(0, cut), 0);
        var last = first.Append(bytes.AsMemory(cut));
        return new ReadOnlySequence<byte>(first, 0, last, last.Memory.Length);
    }

    private sealed class Piece : ReadOnlySequenceSegment<byte>
    {
        public Piece(ReadOnlyMemory<byte> memory, long start) => (Memory, RunningIndex) = (memory, start);

        public Piece Append(ReadOnlyMemory<byte> memory)
        {
            // The next segment starts where this one ends. ReadOnlySequence works out lengths and
            // positions from these running totals, so a wrong one would make it misjudge the
            // input.
            var next = new Piece(memory, RunningIndex + Memory.Length);
            Next = next;
            return next;
        }
    }
}
