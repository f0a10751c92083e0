using System.Globalization;

namespace Vantorel.UI.Ships;

/// <summary>Texts of the hangar that take a number.</summary>
internal static class ShipTexts
{
    public static string Format(string key, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, Localization.Transition(key), args);
}
