namespace Vantorel.Core.Languages;

/// <summary>The languages that the game speaks. The first is the default.</summary>
public sealed class LanguageList : Asset
{
    public required Language[] languages;

    /// <summary>The language of that name, or failing that its namesake from any region.</summary>
    public Language? Find(string name) =>
        Array.Find(languages, language => language.name == name)
        ?? Array.Find(languages, language => WithoutRegion(language.name) == WithoutRegion(name));

    private static string WithoutRegion(string name) => name.Split('(')[0].Trim();
}
