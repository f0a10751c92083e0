using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Vantorel.Core.Languages;
using Vantorel.Core.Storage;
using Vantorel.Platform;

namespace Vantorel.Core;

/// <summary>Turns text keys such as "Generic/title_ok" into the player's language.</summary>
public static class Localization
{
    private const string LanguageKey = "Language";
    private const float LatinFontScale = 0.8f;

    /// <summary>Kept on the device. A name that the game does not know changes nothing.</summary>
    public static string CurrentLanguage
    {
        get => Current.name;
        set
        {
            if (Known.Find(value) is not { } language)
                return;
            IStoredPrefs.SetString(LanguageKey, language.name);
            ScaleFonts(GameResource.Instance.IsLatinLanguage(language.name));
            Translations.Refresh();
            EventDispatcher.Instance.Dispatch(new EventKey.OnLocalize());
        }
    }

    private static LanguageList Known => Assets.Load<LanguageList>("Texts/Languages");

    private static Language Current
    {
        get
        {
            var chosen = IStoredPrefs.GetString(LanguageKey);
            foreach (var language in Known.languages)
            {
                if (language.name == chosen)
                    return language;
            }

            // Until the player chooses, a first start speaks the machine's language where the game has it.
            return Known.languages.FirstOrDefault(language => language.code == Device.MachineLanguage)
                ?? Known.languages[0];
        }
    }

    /// <summary>How the player's language writes numbers.</summary>
    public static NumberFormatInfo NumberFormat => Current.NumberFormat;

    /// <summary>The same, for the numbers filled into a translation.</summary>
    public static CultureInfo NumberCulture => Current.Culture;

    /// <summary>What fills a translation: its numbers, and the words whose form a number chooses.</summary>
    public static IFormatProvider TextFormat => Current.TextFormat;

    public static List<string> GetAllLanguages() => [.. Known.languages.Select(language => language.name)];

    /// <summary>The translation, or the key itself when there is none.</summary>
    public static string Transition(string key, string? language = null) =>
        TryGetTranslation(key, out var translation, language) ? translation : key;

    public static bool TryGetTranslation(
        string key,
        [NotNullWhen(true)] out string? translation,
        string? language = null
    )
    {
        // A language that has no text of its own yet for a key speaks it in the default one, so that the player never
        // reads a key. Asked for by name, a language answers only for itself.
        translation = language is null
            ? Current.Texts.GetValueOrDefault(key) ?? Known.languages[0].Texts.GetValueOrDefault(key)
            : Known.Find(language)?.Texts.GetValueOrDefault(key);
        return translation is not null;
    }

    // Content gives its sizes as they look in a Latin script, so it is the other scripts that change.
    private static void ScaleFonts(bool latin)
    {
        foreach (var font in GameResource.Instance.GetLatinGameAssets())
            Font.FromText(font).Scale = latin ? 1 : 1 / LatinFontScale;
    }
}
