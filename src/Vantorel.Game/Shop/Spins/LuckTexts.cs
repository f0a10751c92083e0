namespace Vantorel.Shop.Spins;

/// <summary>Texts of the luck screens that take a number or a date.</summary>
public static class LuckTexts
{
    /// <summary>Follows a change of language wherever it is shown.</summary>
    public static Phrase Format(string key, params object?[] args) => Phrase.Key(key, args);
}
