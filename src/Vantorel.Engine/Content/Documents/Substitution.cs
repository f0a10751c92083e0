/*
 * Turns a written scalar into its final node: a value that is one whole formula may become a list
 * or map, while placeholders within text give text.
 */
using System.Text.RegularExpressions;
using Vantorel.Engine.Content.Formulas;

namespace Vantorel.Engine.Content.Documents;

/// <summary>Replaces <c>$name</c>, <c>=formula</c>, <c>${formula}</c> and a leading <c>./</c> in a value.</summary>
internal static partial class Substitution
{
    public static Node Apply(ScalarNode scalar, Scope scope)
    {
        if (scalar.Text is not { } text)
            return scalar;
        // A lone '=' and text such as '$5' stay as written.
        if (text is ['=', _, ..] || (text is ['$', var initial, ..] && char.IsAsciiLetter(initial)))
            return Formula.Evaluate(text[1..], scalar.Place, scope);

        text = Interpolate(text, scalar.Place, scope);
        // Checked after interpolation, so a placeholder may supply the './'. In folder 'a/b',
        // './c' becomes 'a/b/c'; an empty folder adds no slash.
        if (text is ['.', '/', .. var sibling])
            text = scope.Folder.Length == 0 ? sibling : $"{scope.Folder}/{sibling}";
        return scalar with { Text = text };
    }

    public static string Interpolate(string text, Place place, Scope scope) =>
        text.Contains("${", StringComparison.Ordinal)
            ? Placeholder().Replace(text, match => Formula.Evaluate(match.Groups[1].Value, place, scope).AsText())
            : text;

    [GeneratedRegex(@"\$\{([^}]*)\}")]
    private static partial Regex Placeholder();
}
