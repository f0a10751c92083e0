/*
 * Checks how a text label reads tags, measures and fits its words, and follows the language. The
 * first tests build a label through Label and ask for its plain text or its sizes. The later ones
 * give Translations a lookup that reads local variables, change those and call Refresh, after
 * which the label must show the new language without being touched. Translations is static, so
 * these tests end by putting back a lookup that returns the key itself.
 */
namespace Vantorel.Engine.Tests.UI;

public class TextTests : UiTest
{
    /// <summary>
    /// Shows a new world each time, so read what you need from one label before asking for the
    /// next. The words are set from code and not in the YAML, where quotes, colons and backslashes
    /// would need care.
    /// </summary>
    private Text Label(string words, string rect = "{ size: [600, 100] }", string fields = "size: 40")
    {
        Show($"label: {{ Rect: {rect}, Text: {{ {fields} }} }}");
        Find<Text>("label").text = words;
        return Find<Text>("label");
    }

    /// <summary>
    /// Closing tags needn't match the order of the opening ones, and known tags vanish even with a
    /// useless value or nothing to close. An unknown tag or a missing icon stays as text. An icon
    /// is found by its name alone or with its folder.
    /// </summary>
    [Theory]
    [InlineData("<b>a<color=#ff0000>b</b>c</color></color>d", "abcd")]
    [InlineData("<color = nonsense>a</size><size=>b", "ab")]
    [InlineData("1 < 2 > 0 <u> <", "1 < 2 > 0 <u> <")]
    [InlineData("<icon=Coin>5<icon=Items/Coin><icon=Missing>", "5<icon=Missing>")]
    [InlineData("5<sprite=\"Coin\" name=Coin>", "5")]
    public void Tags_are_read_however_they_nest_and_the_rest_stays(string words, string read) =>
        Assert.Equal(read, Label(words).PlainText);

    [Fact]
    public void Tags_change_the_room_that_is_needed_only_until_they_close()
    {
        var plain = Label("mm").PreferredSize;
        // One letter at 80 and one at 40 are as wide as three at 40, against two in the plain
        // label. A line is 1.25 times as high as its size, so 80 gives 100.
        AssertNear(new(plain.X * 1.5f, 100), Label("<size=80>m</size>m").PreferredSize);
        AssertNear(new(plain.X + 50, 50), Label("<icon=Coin>mm").PreferredSize);
        Assert.True(Label("<b>mm</b>").PreferredSize.X > plain.X);
        Assert.Equal("<b>", Label("<b>", fields: "richText: false").PlainText);
    }

    [Fact]
    public void Lines_break_between_words()
    {
        var twoWords = Label("word word").PreferredWidth;
        var label = Label("word word word word word");
        // At this width two words fit exactly, so five words take three lines of 50. One pixel
        // less leaves one word to a line, and five lines make 250.
        Assert.Equal(150, label.PreferredHeightAt(twoWords));
        Assert.Equal(250, label.PreferredHeightAt(twoWords - 1));
    }

    /// <summary>
    /// At 0.76 of the width the size would be 30.4 and becomes 30. At 0.3 it would be 12, so it
    /// stops at 20, which still needs half the width; the box of 42 pixels has no room for a second
    /// line of 25.
    /// </summary>
    [Theory]
    [InlineData(1, 40, false)]
    [InlineData(0.76f, 30, false)]
    [InlineData(0.3f, 20, true)]
    public void Text_shrinks_to_fit_but_not_below_twenty_pixels(float shareOfNeed, float size, bool clipped)
    {
        var label = Label("Leaderboard", "{ size: [600, 42] }");
        label.Rect.Width = label.PreferredWidth * shareOfNeed;
        Assert.Equal(size, label.FittedSize, 0.01f);
        Assert.Equal(clipped, label.IsClipped);
    }

    [Theory]
    [InlineData(0.6f, false)] // shrinks until the word is whole on one line
    [InlineData(0.3f, true)] // still too long at twenty pixels, so it breaks
    public void A_word_too_long_for_its_line_shrinks_before_it_breaks(float shareOfNeed, bool splits)
    {
        var label = Label("Leaderboard", "{ size: [600, 200] }");
        label.Rect.Width = label.PreferredWidth * shareOfNeed;
        Assert.Equal(splits, label.SplitsWord);
        // The box is 200 pixels high, so even a word broken over several lines of 25 is not cut
        // off.
        Assert.False(label.IsClipped);
    }

    [Fact]
    public void A_key_follows_the_language_until_code_writes_a_text()
    {
        Show("label: { Text: { key: hello } }");
        var (label, language) = (Find<Text>("label"), "en");
        // The lookup captures the variable and not its value, so a later change of language shows
        // as soon as Refresh asks again.
        Translations.Use(key => $"{key} {language}");
        Assert.Equal("hello en", label.PlainText);

        language = "es";
        Translations.Refresh();
        Assert.Equal("hello es", label.PlainText);

        // Writing a text, even an empty one, lets go of the key.
        label.text = "";
        Assert.Equal("", label.PlainText);
        Translations.Use(key => key);
    }

    [Fact]
    public void A_filled_key_follows_the_language_with_its_words()
    {
        Show("label: { Text: { key: power } }");
        var (label, language) = (Find<Text>("label"), "en");
        Translations.Use(key => language == "en" ? "Power {0}" : "Poder {0}");
        // The label keeps the filling with the key and puts it into the new pattern after Refresh.
        // As a string it is not regrouped.
        label.SetKey("power", "1,200");
        Assert.Equal("Power 1,200", label.PlainText);

        language = "es";
        Translations.Refresh();
        Assert.Equal("Poder 1,200", label.PlainText);

        label.SetKey("power", "1,300");
        Assert.Equal("Poder 1,300", label.PlainText);
        Translations.Use(key => key);
    }

    [Fact]
    public void A_number_in_a_text_is_grouped_as_the_present_language_writes_it()
    {
        Show("label: { Text: { key: earn } }");
        var label = Find<Text>("label");
        var separator = ",";
        // The comma in the pattern only asks for grouping; which character appears comes from the
        // number format, which is built anew on each call and so sees the changed separator.
        Translations.Use(
            key => "Earn {0:#,##0} coins",
            () => new System.Globalization.NumberFormatInfo { NumberGroupSeparator = separator }
        );
        label.SetKey("earn", 3000);
        Assert.Equal("Earn 3,000 coins", label.PlainText);

        separator = ".";
        Translations.Refresh();
        Assert.Equal("Earn 3.000 coins", label.PlainText);
        // A phrase turned into a string without a label uses the present language too.
        Assert.Equal("Earn 12.500 coins", Phrase.Key("earn", 12500).ToString());
        Translations.Use(key => key);
    }

    [Fact]
    public void A_phrase_follows_the_language_down_to_the_keys_among_its_fillings_and_words_as_they_stand_stay()
    {
        Show("label: { Text: {} }");
        var (label, language) = (Find<Text>("label"), "en");
        var words = new Dictionary<string, (string En, string Es)>
        {
            ["need"] = ("You need {0} more {1}", "Te faltan {0} {1}"),
            ["gem"] = ("gems", "gemas"),
            ["left"] = ("Next spin in", "Siguiente giro en"),
        };
        Translations.Use(key => words.TryGetValue(key, out var both) ? (language == "en" ? both.En : both.Es) : key);
        // Four kinds of phrase: a key with another key among its fillings, a format of parts, a
        // function that is asked again, and a plain string, which converts to a Phrase and stays
        // the same.
        var (shown, said) = (
            new List<string>(),
            new Phrase[]
            {
                Phrase.Key("need", 5, Phrase.Key("gem")),
                Phrase.Format("{0} {1}", Phrase.Key("left"), "02:00"),
                Phrase.Of(() => language == "en" ? "Live" : "En vivo"),
                "as it stands",
            }
        );
        foreach (var phrase in said)
        {
            label.Say(phrase);
            var before = label.PlainText;
            language = "es";
            Translations.Refresh();
            shown.Add(before + " | " + label.PlainText);
            // Back to English, so that the next phrase starts from the same state.
            language = "en";
            Translations.Refresh();
        }

        Assert.Equal(
            [
                "You need 5 more gems | Te faltan 5 gemas",
                "Next spin in 02:00 | Siguiente giro en 02:00",
                "Live | En vivo",
                "as it stands | as it stands",
            ],
            shown
        );
        label.SetKey("left");
        Assert.Equal("Next spin in", label.PlainText); // a key again, no longer the words put together before
        Translations.Use(key => key);
    }
}
