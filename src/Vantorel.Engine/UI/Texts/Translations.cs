namespace Vantorel.Engine.UI.Texts;

/// <summary>Where texts with a key get their words. The game says how; until it does, a key shows as itself.</summary>
public static class Translations
{
    private static Func<string, string> translate = key => key;

    /// <summary>Changes whenever every key has to be looked up anew.</summary>
    internal static int Version { get; private set; }

    public static void Use(Func<string, string> translator)
    {
        translate = translator;
        Refresh();
    }

    /// <summary>To be called when the language has changed.</summary>
    public static void Refresh() => Version++;

    internal static string Of(string key) => translate(key);
}
