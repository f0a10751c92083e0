using System.Globalization;

namespace Vantorel.Hud.Starts;

/// <summary>Translated texts with numbers in them.</summary>
public static class Words
{
    public static string Format(string key, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, Localization.Transition(key), args);
}
