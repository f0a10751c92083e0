/*
 * Checks how Localization finds a text, picks the language at the start and passes a change on.
 * The constructor replaces the language list and the Greek table with small ones and restarts, so
 * the tests know which Greek keys exist. The language set by the player is stored, and wins over
 * the machine's language from then on.
 */
using Vantorel.Core.Storage;
using Vantorel.Platform;

namespace Vantorel.Tests.Core;

public class LocalizationTests : GameTest
{
    public LocalizationTests()
    {
        Content["GameResource.yaml"] = "!GameResource { latinFontAssets: [Body], latinLanguageNames: [English] }";
        Content["Texts/Languages.yaml"] = "!LanguageList { languages: [[English, en], [Greek, el]] }";
        // The Greek table holds two keys, so any other, such as title_pause, is missing. The
        // second text has signs that look like markup and must come out unchanged.
        Content["Texts/el/Generic.yaml"] = "!TextTable\ntitle_ok: Εντάξει\nif: =1 $coin ${x}";
        Restart();
    }

    /// <summary>
    /// A null language means the current one. A name with a region, Greek (Cyprus), finds Greek,
    /// while an unknown language gives back the key and not the English text.
    /// </summary>
    [Theory]
    [InlineData("Generic/title_ok", null, "OK")]
    [InlineData("Generic/title_ok", "Greek (Cyprus)", "Εντάξει")]
    [InlineData("Generic/if", "Greek", "=1 $coin ${x}")]
    [InlineData("Generic/unknown", "Greek", "Generic/unknown")]
    [InlineData("Generic/title_ok", "Klingon", "Generic/title_ok")]
    public void A_key_gives_its_text_as_written_or_else_itself(string key, string? language, string text) =>
        Assert.Equal(text, Localization.Transition(key, language));

    [Theory]
    [InlineData("el", "", "Greek")]
    [InlineData("de", "", "English")]
    [InlineData("", "", "English")]
    [InlineData("el", "English", "English")]
    [InlineData("en", "Greek", "Greek")]
    public void Until_the_player_chooses_the_game_speaks_the_machines_language_where_it_has_it(
        string machine,
        string chosen,
        string spoken
    )
    {
        try
        {
            Device.MachineLanguage = machine;
            // An empty string stands for a player who has not chosen; nothing is set, and the
            // machine's language decides if the list has it.
            if (chosen.Length > 0)
                Localization.CurrentLanguage = chosen;
            Assert.Equal(spoken, Localization.CurrentLanguage);
        }
        finally
        {
            // The machine's language is static and would carry over into other tests.
            Device.MachineLanguage = "";
        }
    }

    [Fact]
    public void A_change_of_language_reaches_labels_fonts_listeners_and_the_next_start()
    {
        var label = new SceneObject("label").Add<Text>(text => text.key = "Generic/title_ok");
        var changes = 0;
        EventDispatcher.Instance.AddListener<EventKey.OnLocalize>(() => changes++);
        Assert.Equal("OK", label.Value);

        Localization.CurrentLanguage = "Greek";
        // An unknown language is ignored: the label stays Greek and the listener is not called a
        // second time.
        Localization.CurrentLanguage = "Klingon";
        Assert.Equal(("Εντάξει", 1, 1.25f), (label.Value, changes, Font.Body.Scale));
        // Under the current language a missing key falls back to the English text. Asking for
        // Greek by name gives no such fallback and returns the key.
        Assert.Equal("Paused", Localization.Transition("Generic/title_pause"));
        Assert.Equal("Generic/title_pause", Localization.Transition("Generic/title_pause", "Greek"));

        // The choice has to be saved before the restart, which then reads it back.
        IStoredPrefs.Save();
        Restart();
        Assert.Equal("Greek", Localization.CurrentLanguage);
        Localization.CurrentLanguage = "English";
        Assert.Equal(1, Font.Body.Scale);
    }
}
