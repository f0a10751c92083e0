namespace Vantorel.Popups.Settings;

/// <param name="name">As the language calls itself.</param>
/// <param name="globalName">As the game's list of languages calls it.</param>
public sealed record LanguageModel(string name, string globalName)
{
    public const string OwnNameKey = "Generic/language";

    /// <summary>A language that has no name for itself is listed under the game's name for it.</summary>
    public static LanguageModel Of(string language) =>
        new(Localization.TryGetTranslation(OwnNameKey, out var own, language) ? own : language, language);
}
