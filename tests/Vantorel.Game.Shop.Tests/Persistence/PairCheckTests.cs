using Vantorel.Persistence.Store;

namespace Vantorel.Tests.Persistence;

public class PairCheckTests
{
    // The saved forms of the game's records: a record, records each closed by a semicolon, lists of them parted by a
    // star, and records holding the text of such a list. None of them is damage.
    [Theory]
    [InlineData("{\"i\":[{\"i\":1,\"a\":5}]}")]
    [InlineData("{\"p\":1};{\"p\":2};")] // the missions of a book
    [InlineData("{\"p\":1};*{\"i\":[3],\"d\":[\"{\\\"p\\\":0}\"]}*;*")] // books, one of them drawn daily, one empty
    [InlineData("*")] // neither drones nor ships
    [InlineData("{\"m\":[\"a\"],\"d\":\"{\\\"p\\\":1};{\\\"p\\\":2};\"}")] // a drawn book holds its missions' list
    [InlineData("{\"n\":\"a;b*c\"};{\"n\":\"}\"};")] // separators and braces inside a record's texts
    [InlineData("{\"n\":\"a\\\";b\"};")] // and after a quote inside a text
    [InlineData("{\"p\":1};3;\"x\";")] // records that are plain values
    [InlineData("\"\";{\"p\":1};")] // an empty text first
    public void The_saved_forms_of_records_read_back(string record) =>
        Assert.Null(PairCheck.Unreadable("quest", record, isRecord: true));

    [Theory]
    [InlineData("{\"p\":1};{\"p\":", "broken record")] // cut inside a record
    [InlineData("{\"p\":1};{\"p\":x};", "broken record")]
    [InlineData("{\"p\":1}};{\"p\":2};", "broken record")] // a brace closed twice
    [InlineData("{\"n\":\"a;};", "broken record")] // cut inside a text
    [InlineData("{\"p\":1} x;", "broken record")]
    [InlineData("{\"p\":1};{\"p\":x}", "broken record")] // the last record without its semicolon
    [InlineData("{\"p\":1}", null)]
    [InlineData("{\"m\":[],\"d\":\"{\\\"p\\\":1};{\\\"p\\\":\"}", "broken record")] // an inner list cut short
    [InlineData("{\"p\":1};{\"p\":1e999};", "number 1e999")]
    [InlineData("{\"p\":1}*{\"n\":\"\\udc00\"};", "half of a character")]
    public void A_list_of_records_is_read_record_by_record(string record, string? problem)
    {
        var found = PairCheck.Unreadable("quest", record, isRecord: true);
        if (problem is null)
            Assert.Null(found);
        else
            Assert.Contains(problem, found);
    }

    [Fact]
    public void A_pair_that_is_no_record_is_not_read_as_one() =>
        Assert.Null(PairCheck.Unreadable("name", "{ 🚀 };*", isRecord: false));

    [Fact]
    public void The_pairs_written_keep_the_order_and_the_last_readable_value_of_each()
    {
        var pairs = new ListPairs();
        pairs.Add("a", "1");
        pairs.Add("b", "2");
        pairs.Add("c", "3");
        var last = new Dictionary<string, string>();
        var problems = new List<string>();
        Assert.Same(pairs, PairCheck.Writable(pairs, new HashSet<string>(), last, problems));

        pairs.Add("b", "x|y");
        pairs.Add("d", "p=q");
        pairs.Add("a", "4");
        var written = PairCheck.Writable(pairs, new HashSet<string>(), last, problems);

        Assert.Equal("a=4|b=2|c=3|", ListPairs.ToStringData(written));
        Assert.Equal(["'b' holds '=' or '|', which end a pair", "'d' holds '=' or '|', which end a pair"], problems);
        Assert.Equal(("x|y", "4"), (pairs["b"], last["a"]));
    }

    // What the reader of the pairs cannot take back whole, in a key or in any value. A half character (written here as
    // H for a high half and L for a low one, which a test case cannot carry) is one that UTF-8 cannot carry, so the
    // file would hold a replacement instead.
    [Theory]
    [InlineData("", "1", "key")]
    [InlineData("a=b", "1", "key")]
    [InlineData("a|b", "1", "key")]
    [InlineData("aH", "1", "key")]
    [InlineData("a", "x=y", "end a pair")]
    [InlineData("a", "x|y", "end a pair")]
    [InlineData("a", "xH", "half of a character")] // a high half at the end
    [InlineData("a", "Lx", "half of a character")] // a low half alone
    [InlineData("a", "HxL", "half of a character")] // two halves apart
    [InlineData("a", "xHL", null)] // a whole character of two halves
    [InlineData("a", "", null)]
    public void A_key_or_value_that_ends_a_pair_or_holds_half_a_character_would_not_read_back(
        string key,
        string value,
        string? problem
    )
    {
        static string Halves(string text) => text.Replace('H', '\ud83d').Replace('L', '\ude80');

        var found = PairCheck.Unreadable(Halves(key), Halves(value), isRecord: false);
        if (problem is null)
        {
            Assert.Null(found);
            return;
        }

        Assert.Contains(problem, found);
        // A record is no excuse: the pair itself would not read back.
        Assert.Equal(found, PairCheck.Unreadable(Halves(key), Halves(value), isRecord: true));
    }

    [Fact]
    public void A_value_that_never_read_back_is_left_out_of_what_is_written()
    {
        var pairs = new ListPairs();
        pairs.Add("n", "x|y");
        pairs.Add("a", "1");
        var problems = new List<string>();

        var written = PairCheck.Writable(pairs, new HashSet<string>(), new Dictionary<string, string>(), problems);

        Assert.Equal("a=1|", ListPairs.ToStringData(written));
        Assert.Single(problems);
    }

    [Fact]
    public void An_empty_record_is_nothing_saved_and_reads_back() =>
        Assert.Null(PairCheck.Unreadable("quest", "", isRecord: true));

    [Fact]
    public void Reading_a_profile_names_the_first_value_that_would_not_read_back_and_drops_each_of_them()
    {
        var pairs = new ListPairs();
        pairs.Add("a", "1");
        pairs.Add("quest", "{\"p\":");
        pairs.Add("b", "2");
        pairs.Add("name", "x\ud800");
        var records = new HashSet<string> { "quest" };

        Assert.Equal("'quest' holds a broken record", PairCheck.Unreadable(pairs, records)?[..29]);
        Assert.StartsWith("'quest' holds a broken record", PairCheck.DropUnreadable(pairs, records));
        Assert.Equal("a=1|b=2|", ListPairs.ToStringData(pairs));
        Assert.Null(PairCheck.Unreadable(pairs, records));
        Assert.Null(PairCheck.DropUnreadable(pairs, records));
    }

    // No save of the game comes near these depths; past them a text is no save of ours and is not read further.
    [Theory]
    [InlineData(16, null)]
    [InlineData(17, "deeper than any save")]
    public void Records_within_records_are_read_to_a_depth_and_no_further(int inner, string? problem)
    {
        var record = "{\"p\":1}";
        for (var level = 0; level < inner; level++)
            record = System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { ["d"] = record });

        var found = PairCheck.Unreadable("quest", record, isRecord: true);
        if (problem is null)
            Assert.Null(found);
        else
            Assert.Contains(problem, found);
    }

    // A list of records inside a record's text is two levels: the text, then the list. Eight such levels bring the
    // innermost record to depth 16; a ninth puts its list at 17.
    [Theory]
    [InlineData(8, null)]
    [InlineData(9, "deeper than any save")]
    public void Lists_within_records_count_towards_the_depth(int inner, string? problem)
    {
        var record = "{\"p\":1}";
        for (var level = 0; level < inner; level++)
            record = System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { ["d"] = record + ";" });

        var found = PairCheck.Unreadable("quest", record, isRecord: true);
        if (problem is null)
            Assert.Null(found);
        else
            Assert.Contains(problem, found);
    }

    [Theory]
    [InlineData(32, null)]
    [InlineData(33, "broken record")]
    public void A_record_nests_its_values_to_a_depth_and_no_further(int depth, string? problem)
    {
        var record = new string('[', depth - 1) + "{}" + new string(']', depth - 1);

        var found = PairCheck.Unreadable("quest", record, isRecord: true);
        if (problem is null)
            Assert.Null(found);
        else
            Assert.Contains(problem, found);
    }
}
