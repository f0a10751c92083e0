namespace Vantorel.Hud.Starts;

/// <summary>Translated texts with numbers in them.</summary>
public static class Words
{
    /// <summary>Follows a change of language wherever it is shown.</summary>
    public static Phrase Format(string key, params object?[] args) => Phrase.Key(key, args);
}
