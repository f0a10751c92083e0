namespace Vantorel.UI.Ships;

/// <summary>Texts of the hangar that take a number.</summary>
internal static class ShipTexts
{
    /// <summary>Follows a change of language wherever it is shown.</summary>
    public static Phrase Format(string key, params object?[] args) => Phrase.Key(key, args);
}
