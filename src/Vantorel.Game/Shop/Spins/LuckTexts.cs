using System.Globalization;

namespace Vantorel.Shop.Spins;

/// <summary>Texts of the luck screens that take a number or a date.</summary>
public static class LuckTexts
{
    public static string Format(string key, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, Localization.Transition(key), args);
}
