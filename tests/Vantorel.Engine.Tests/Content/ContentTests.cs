/*
 * Checks how YAML texts become components and assets: inheritance, parameters, references,
 * formulas and the reporting of mistakes. Each test hands StartWorld a set of named texts, loads
 * one by its path without the extension, and compares the fields of the object built. The small
 * component and asset classes at the end exist to be filled by those texts, so their field names,
 * types and required marks are part of what the tests rely on.
 */
namespace Vantorel.Engine.Tests.Content;

public class ContentTests : EngineTest
{
    /// <summary>
    /// "twice" is worked out from "size", so a file that passes another size must change both low
    /// and high: 10 and 20 by default, 3 and 6 for a size of 3.
    /// </summary>
    private const string Panel = """
        params: { size: 10, twice: =size * 2 }
        Gauge: { low: $size, high: $twice, marks: [1] }
        children:
          body:
            children:
              needle: { Gauge: { low: 1, high: 2 } }
              spare: {}
        """;

    [Fact]
    public void A_template_inherits_takes_parameters_and_overrides_deep_inside()
    {
        StartWorld(
            ("Kit/Panel.yaml", Panel),
            ("Kit/Wide.yaml", "extends: ./Panel\nwith: { size: 20 }\ntag: Wide"),
            (
                "Screen.yaml",
                """
                extends: Kit/Wide
                with: { size: 30 }
                FineGauge replaces Gauge: { marks+: [2, 3], enabled: false }
                children:
                  body/needle: { Gauge: { high: 7 }, position: [1, 2] }
                  body/spare: ~
                """
            )
        );

        // The outermost argument wins: Screen's 30 over Wide's 20 and Panel's 10. Replacing the
        // class keeps the inherited low and high, "marks+" appends to the inherited list, and "~"
        // removes a child.
        var gauge = Assets.Load<Gauge>("Screen");
        Assert.IsType<FineGauge>(gauge);
        Assert.Equal((30, 60, false, "Wide"), (gauge.low, gauge.high, gauge.Enabled, gauge.Object.Tag));
        Assert.Equal([1, 2, 3], gauge.marks);
        // Only high is overridden through the path body/needle, so low keeps the 1 that Panel gave
        // it.
        Assert.Equal((1, 7, new Vector2(1, 2)), (gauge.needle!.low, gauge.needle.high, gauge.needle.Object.Position));
        Assert.Null(gauge.Object.FindDescendant("spare"));
        // The base still has its own default of 10, doubled, after files built on it were loaded
        // with others.
        Assert.Equal(20, Assets.Load<Gauge>("Kit/Panel").high);
    }

    [Fact]
    public void A_base_extended_with_and_without_arguments_gives_each_its_own()
    {
        StartWorld(
            ("Kit/Panel.yaml", Panel),
            ("Plain.yaml", "extends: Kit/Panel"),
            ("Sized.yaml", "extends: Kit/Panel\nwith: { size: 3 }"),
            ("Moved.yaml", "extends: Kit/Panel\nchildren:\n  body/needle: { Gauge: { high: 9 } }"),
            ("Again.yaml", "extends: Kit/Panel")
        );

        // The order matters: "Again" is loaded after the files that pass an argument or override a
        // child, so anything they left in the shared base would show in its numbers.
        Assert.Equal(
            new[] { (10, 20, 2), (3, 6, 2), (10, 20, 9), (10, 20, 2) },
            new[] { "Plain", "Sized", "Moved", "Again" }
                .Select(path => Assets.Load<Gauge>(path))
                .Select(gauge => (gauge.low, gauge.high, gauge.needle!.high))
        );
    }

    /// <summary>
    /// A world begun again over the same texts expands them as the one before did, but builds its own objects; a change
    /// to any file, even only to a base, is read anew.
    /// </summary>
    [Fact]
    public void A_world_begun_again_builds_its_own_objects_and_reads_a_changed_base_anew()
    {
        (string, string)[] texts = [("Kit/Panel.yaml", Panel), ("Plain.yaml", "extends: Kit/Panel")];
        (string, string)[] smaller = [("Kit/Panel.yaml", Panel.Replace("size: 10", "size: 4")), texts[1]];

        StartWorld(texts);
        var first = Assets.Load<Gauge>("Plain");
        // Spoils both a plain field and the inside of an array, so that a later world sharing
        // either with this object would show 99.
        first.low = 99;
        first.marks[0] = 99;

        var lows = new List<int>();
        // Going back to the first texts in the last round shows that the changed base does not
        // linger either.
        foreach (var files in new[] { texts, smaller, texts })
        {
            StartWorld(files);
            var again = Assets.Load<Gauge>("Plain");
            Assert.NotSame(first, again);
            Assert.Equal([1], again.marks);
            lows.Add(again.low);
        }

        Assert.Equal([10, 4, 10], lows);
    }

    [Fact]
    public void A_reference_takes_the_nearest_object_of_its_name()
    {
        StartWorld(
            (
                "Rows.yaml",
                """
                Gauge: { low: 0, all: rows/*, needle: "row2/dial:Gauge fine" }
                children:
                  rows:
                    children:
                      row${n}:
                        each: n in 1..2
                        Gauge: { low: $n, needle: dial }
                        children:
                          dial: { Gauge: { low: =n * 10 }, Gauge fine: { low: =n * 100 } }
                """
            )
        );

        var gauge = Assets.Load<Gauge>("Rows");
        // Each row's "dial" finds the child of that very row, though both rows have one of that
        // name: 1 × 10 and 2 × 10.
        Assert.Equal([10, 20], gauge.all.Select(row => row.needle!.low));
        // The part after the colon picks one component among several on the object: the Gauge
        // called "fine" in row 2 has 2 × 100.
        Assert.Equal(200, gauge.needle!.low);
    }

    [Fact]
    public void Assets_load_once_may_form_a_circle_and_are_whole_when_told()
    {
        StartWorld(
            (
                "Goods.yaml",
                """
                !Table
                Base: !Good { abstract: true, prices: [[1, 5]] }
                Egg: { extends: ./Base, next: ./Hen, later: ./Hen }
                Hen: !RareGood { next: ./Egg, kind: [Food, Animal], all: Goods/* }
                """
            )
        );

        var egg = Assets.Load<Good>("Goods/Egg");
        var hen = Assert.IsType<RareGood>(egg.next);
        Assert.Same(egg, hen.next);
        Assert.Same(hen, egg.later!.Value);
        Assert.Equal([egg, hen], hen.all);
        // The price comes from Base; the inner list [1, 5] fills the struct's fields in order.
        Assert.Equal((1, 5), (egg.prices[0].id, egg.prices[0].amount));
        Assert.Equal(GoodKind.Food | GoodKind.Animal, hen.kind);
        // Egg and Hen point to each other, so one must be built before the other is complete. Hen
        // could see itself through Egg when told, so the references were set before that call.
        Assert.Equal((1, 1, true), (egg.TimesLoaded, hen.TimesLoaded, hen.CircleWasWhole));
        Assert.Null(Assets.TryLoad<Good>("Goods/Fox"));
    }

    /// <summary>
    /// Power binds tighter than a leading minus, so -2 ^ 2 is -4, and division keeps fractions: 6 /
    /// 4 * 2 is 3. Ranges include both ends, and indexes start at 0. A row without "big" counts as
    /// false.
    /// </summary>
    [Theory]
    [InlineData("[=2 + 3 * 4 ^ 2, =-2 ^ 2, =(7 - 1) / 4 * 2, =7 % 4]", "50 -4 3 3")]
    [InlineData("[{ each: n in 1..3, value: '=cost(n)' }]", "150 250 350")]
    [InlineData("[{ each: n in 1..6, if: n % 2 == 0 && n != 4, value: 'x${pad(n, 2)}' }]", "x02 x06")]
    [InlineData("[{ each: row in rows, value: \"=row.big ? row.name : 'none'\" }]", "a none")]
    [InlineData("['=rows[1].name', =count(rows), '=clamp(12, 0, top)']", "b 2 9")]
    public void Formulas_and_repetition_fill_lists(string list, string expected)
    {
        // A.yaml uses these names without any import. For level 2 the cost is 100 × 2.25 = 225,
        // halfway between steps of 50, and snaps up to 250; level 3 gives 337.5, which snaps to
        // 350.
        StartWorld(
            ("Formulas.yaml", "cost(level): snap(100 * 1.5 ^ level, 50)\ntop: 9"),
            (
                "A.yaml",
                $$"""
                !Good
                params: { rows: [{ name: a, big: true }, { name: b }] }
                words: {{list}}
                """
            )
        );
        Assert.Equal(expected, string.Join(' ', Assets.Load<Good>("A").words));
    }

    /// <summary>
    /// The number is the line in Bad.yaml where the mistake stands, counted from 1. A missing field
    /// is reported at its component's line, and a lazy reference to nothing fails at loading, not
    /// when its value is first asked for.
    /// </summary>
    [Theory]
    [InlineData("Gauge:\n  low: 1\n  hihg: 2", 3, "no field 'hihg'")]
    [InlineData("tag: A\nGuage: {}", 2, "no Component class named 'Guage'")]
    [InlineData("tag: A\nGauge: { high: 2 }", 2, "needs 'low'")]
    [InlineData("Gauge:\n  low: 1.5", 2, "'1.5' is not a whole number")]
    [InlineData("!Good\nnext: Nowhere", 2, "no content at 'Nowhere'")]
    [InlineData("!Good\nlater: Nowhere", 2, "no content at 'Nowhere'")]
    [InlineData("!Good\nnext: Panel", 2, "'Panel' is no Good")]
    [InlineData("!Good\nkind: Mineral", 2, "'Mineral' is no GoodKind")]
    [InlineData("extends: Panel\nwith: { sise: 1 }", 2, "no parameter 'sise'")]
    [InlineData("extends: Panel\nchildren:\n  body/top/x: {}", 3, "no inherited child 'top'")]
    [InlineData("tag: A\nextends: Bad", 2, "extends itself")]
    [InlineData("tag: A\nrotation: =1 +", 2, "unexpected end")]
    [InlineData("tag: A\ntag: B", 2, "written twice")]
    [InlineData("tag: A\n  layer: [", 2, "")]
    public void A_mistake_is_reported_with_its_file_and_line_every_time(string text, int line, string message)
    {
        // Panel is there for the rows that extend it or refer to it as the wrong type.
        StartWorld(("Bad.yaml", text), ("Panel.yaml", Panel));
        // The second attempt must fail alike: a half-built result kept from the first would hide
        // the mistake.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            var mistake = Assert.Throws<ContentException>(() => Assets.Library.Load("Bad"));
            Assert.StartsWith($"content/Bad.yaml:{line}: ", mistake.Message, StringComparison.Ordinal);
            Assert.Contains(message, mistake.Message, StringComparison.Ordinal);
        }
    }

    public class Gauge : Component
    {
        /// <summary>
        /// Being required is what makes the row that sets only high fail with "needs 'low'".
        /// </summary>
        public required int low;
        public int high;
        public int[] marks = [];
        public Gauge? needle;
        public List<Gauge> all = [];
    }

    public sealed class FineGauge : Gauge;

    /// <summary>
    /// Distinct bits let a list such as [Food, Animal] combine into one value, here 3.
    /// </summary>
    [Flags]
    public enum GoodKind
    {
        Food = 1,
        Animal = 2,
    }

    public class Good : Asset
    {
        public Good? next;
        public LazyAsset<Good>? later;
        public Good[] all = [];
        public GoodKind kind;
        public Cost[] prices = [];
        public string[] words = [];

        public int TimesLoaded { get; private set; }

        public bool CircleWasWhole { get; private set; }

        /// <summary>
        /// Counts the calls, to catch an asset told twice, and notes whether the next asset already
        /// pointed back at this one at that moment.
        /// </summary>
        protected override void OnAssetLoaded() =>
            (TimesLoaded, CircleWasWhole) = (TimesLoaded + 1, next?.next == this);
    }

    public sealed class RareGood : Good;

    /// <summary>
    /// Filled from a list by position, so swapping the fields would swap the id and the amount of
    /// each price.
    /// </summary>
    public struct Cost
    {
        public int id;
        public int amount;
    }
}
