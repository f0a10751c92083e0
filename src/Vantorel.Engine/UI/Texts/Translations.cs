using System.Globalization;

namespace Vantorel.Engine.UI.Texts;

/// <summary>Where texts with a key get their words. The game says how; until it does, a key shows as itself.</summary>
public static class Translations
{
    private static Func<string, string> translate = key => key;
    private static Func<IFormatProvider> numbers = () => CultureInfo.InvariantCulture;

    /// <summary>Changes whenever every key has to be looked up anew.</summary>
    internal static int Version { get; private set; }

    /// <summary>Where keys get their words, and how the numbers put into them are written for the reader.</summary>
    public static void Use(Func<string, string> translator, Func<IFormatProvider>? numberFormat = null)
    {
        translate = translator;
        numbers = numberFormat ?? (() => CultureInfo.InvariantCulture);
        Refresh();
    }

    /// <summary>To be called when the language has changed.</summary>
    public static void Refresh() => Version++;

    internal static string Of(string key) => translate(key);

    /// <summary>The separators of the present language, for "{0:#,##0}" in a text.</summary>
    internal static IFormatProvider Numbers => numbers();
}
