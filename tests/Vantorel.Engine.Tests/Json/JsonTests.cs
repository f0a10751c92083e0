/*
 * Pins down two ways of handling JSON. SavedJson turns a record's public fields into compact text
 * and back, filling gaps in old saves but throwing on malformed text. LenientJson never throws in
 * the cases tried here: a wrong type, a missing element or input that isn't JSON ends in a default
 * value or a missing node.
 */
using System.Globalization;
using System.Text.Json;

namespace Vantorel.Engine.Tests.Json;

public class JsonTests
{
    /// <summary>
    /// The record below leaves best null, yet it appears here as an object with default fields; day
    /// is 2 because enums are written as numbers.
    /// </summary>
    private const string Saved =
        """{"n":"é \"a\"","day":2,"speed":0.1,"ticks":638000000000000001,"parts":[{"on":true}],"best":{"on":false}}""";

    [Fact]
    public void A_record_is_written_compactly_in_order_in_any_locale_and_reads_back()
    {
        var record = new Save
        {
            name = "é \"a\"",
            day = DayOfWeek.Tuesday,
            speed = 0.1f,
            ticks = 638000000000000001,
            parts = [new() { on = true }],
        };
        var before = CultureInfo.CurrentCulture;
        // With a comma as decimal separator, a writer that followed the current culture would give
        // 0,1 and break the JSON.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        try
        {
            Assert.Equal(Saved, SavedJson.Write(record));
            // Comparing the text written again covers the fields without Save needing an equality
            // of its own.
            Assert.Equal(Saved, SavedJson.Write(SavedJson.Read<Save>(Saved)));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Nulls_are_written_empty_but_what_is_absent_reads_as_null()
    {
        Assert.Equal(
            """{"n":"","day":0,"speed":0,"ticks":0,"parts":[],"best":{"on":false}}""",
            SavedJson.Write(new Save())
        );

        // The unknown key is skipped, and "soon", which names no day, falls back to the enum's
        // zero, Sunday.
        var old = SavedJson.Read<Save>("""{"unknown":[1],"speed":2,"day":"soon"}""")!;
        Assert.Equal((2f, DayOfWeek.Sunday), (old.speed, old.day));
        Assert.Null(old.parts);
        Assert.Null(SavedJson.Read<Save>(""));
    }

    [Theory]
    [InlineData("""{"speed":""")]
    [InlineData("[1]")]
    [InlineData("""{"ticks":1e25}""")]
    public void Malformed_saves_throw(string text) => Assert.ThrowsAny<JsonException>(() => SavedJson.Read<Save>(text));

    [Fact]
    public void The_lenient_reader_takes_numbers_as_text_and_makes_nothing_of_nonsense()
    {
        // The comma after the array's only element is accepted, and 1.9 is cut to 1 rather than
        // rounded to 2.
        var answer = LenientJson.Parse("""{"data":[{"rp":"12","ok":"true"},],"end":1.9,"none":null}""");
        Assert.Equal(
            (12, true, 1),
            (answer["data"][0]["rp"].AsInt, answer["data"][0]["ok"].AsBool, answer["end"].AsInt)
        );
        // Index 5 lies past the end, yet the chain goes on through a missing node and ends in 0.
        Assert.Equal(("", 0), (answer["none"].AsText, answer["data"][5]["rp"].AsInt));
        Assert.True(LenientJson.Parse("<html>")["data"].IsMissing);
    }

    private sealed class Save
    {
        [SavedAs("n")]
        public string? name;
        public DayOfWeek day;
        public float speed;
        public long ticks;
        public List<Piece>? parts;
        public Piece? best = null;

        /// <summary>
        /// A property, to show that only fields are saved: otherwise it would turn up in the
        /// expected text.
        /// </summary>
        public int NotSaved => (int)day;
    }

    private sealed class Piece
    {
        public bool on;
    }
}
