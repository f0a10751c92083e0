using System.Text.RegularExpressions;
using Vantorel.Core;
using Vantorel.Core.Languages;
using Vantorel.Data;

namespace Vantorel.Tools.Check;

/// <summary>
/// Every language says all that the default one says, with the same blanks to fill and the same colour marks, and
/// nothing that the default one does not know. The forms of a counted word, "{0:|gem|gems}", are each language's own.
/// </summary>
public sealed partial class TranslationRule : IContentRule
{
    [GeneratedRegex(@"\{\d+(?::[^}]*)?\}|</?color[^>]*>")]
    private static partial Regex Marks { get; }

    public IEnumerable<string> Breaches(LoadedContent content)
    {
        var languages = Assets.Load<LanguageList>("Texts/Languages").languages;
        var original = languages[0];
        foreach (var language in languages.Skip(1))
        {
            var path = $"Texts/{language.code}";
            foreach (var (key, text) in original.Texts)
            {
                if (!language.Texts.TryGetValue(key, out var translation))
                    yield return $"{path}: there is no text '{key}'";
                else if (!MarksOf(text).SequenceEqual(MarksOf(translation)))
                    yield return $"{path}: '{key}' must keep {string.Join(" ", MarksOf(text))}";
            }
            foreach (var key in language.Texts.Keys.Where(key => !original.Texts.ContainsKey(key)))
                yield return $"{path}: '{key}' is not a text of {original.name}";
            if (!GameResource.Instance.IsLatinLanguage(language.name))
                yield return $"{path}: {language.name} is missing from the languages that the game's typefaces serve";
        }
    }

    [GeneratedRegex(@"^\{(\d+):\|.*\}$")]
    private static partial Regex CountedWord { get; }

    private static IEnumerable<string> MarksOf(string text) =>
        Marks.Matches(text).Select(mark => CountedWord.Replace(mark.Value, "{$1:|}")).Order();
}
