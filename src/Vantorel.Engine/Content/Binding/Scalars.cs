/*
 * Turns the text of a content node into a value of a requested type. TryRead takes a parser from a
 * cache that ParserOf fills on first use, and returns false where the type or the node's shape
 * does not suit, leaving the caller to read it another way. Text that suits but cannot be parsed
 * becomes a mistake at the node's place.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Vantorel.Engine.Content.Documents;

namespace Vantorel.Engine.Content.Binding;

/// <summary>Reads the types that are written as one piece of text.</summary>
internal static class Scalars
{
    /// <summary>
    /// A null entry records that the type has no parser, so the reflection in ParserOf is not
    /// repeated for it.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Func<string, object>?> parsers = new();

    public static bool TryRead(Node node, Type type, out object? value)
    {
        value = null;
        if (parsers.GetOrAdd(type, ParserOf) is not { } parse)
            return false;

        // A list such as [A, B] is joined to "A,B", the form that ParseEnum splits again.
        var isList = node is ListNode && (type.IsEnum || type.IsAssignableTo(typeof(IListedAsText)));
        if (node is not ScalarNode && !isList && !type.IsPrimitive && type != typeof(string))
            return false;

        try
        {
            value = parse(isList ? string.Join(',', node.AsList().Select(item => item.AsText())) : node.AsText());
            return true;
        }
        catch (Exception mistake) when (mistake is FormatException or OverflowException)
        {
            throw node.Mistake(mistake.Message);
        }
    }

    private static Func<string, object>? ParserOf(Type type)
    {
        if (type == typeof(string))
            return text => text;
        if (type.IsEnum)
            return text => ParseEnum(type, text);
        if (type.IsPrimitive || type == typeof(decimal))
            return text => ParsePrimitive(type, text);
        if (type == typeof(Vector2))
            return text => new Vector2((float)ParsePrimitive(typeof(float), text));
        // The interface must be closed over the type itself, or MakeGenericMethod would break the
        // constraint of ParseOwnText.
        if (
            !type.GetInterfaces()
                .Any(each =>
                    each.IsGenericType
                    && each.GetGenericTypeDefinition() == typeof(IContentText<>)
                    && each.GenericTypeArguments[0] == type
                )
        )
            return null;

        return typeof(Scalars)
            .GetMethod(nameof(ParseOwnText), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(type)
            .CreateDelegate<Func<string, object>>();
    }

    private static object ParseOwnText<T>(string text)
        where T : IContentText<T> => T.FromText(text);

    private static object ParsePrimitive(Type type, string text)
    {
        try
        {
            // Underscores may group digits: "1_000" gives 1000. An OverflowException is not
            // reworded here but reaches TryRead with its own message.
            return Convert.ChangeType(text.Replace("_", ""), type, CultureInfo.InvariantCulture);
        }
        catch (FormatException)
        {
            var expected =
                type == typeof(bool) ? "true or false"
                : type == typeof(int) ? "a whole number"
                : "a number";
            throw new FormatException($"'{text}' is not {expected}");
        }
    }

    private static object ParseEnum(Type type, string text)
    {
        // Empty text gives the zero value, named or not. Names must match exactly, so "A, B" fails
        // on " B", and so do numbers, which Enum.Parse alone would accept.
        var names = Enum.GetNames(type);
        if (text.Length == 0)
            return Enum.ToObject(type, 0);
        return text.Split(',').All(names.Contains)
            ? Enum.Parse(type, text)
            : throw new FormatException($"'{text}' is no {type.Name} (there are: {string.Join(", ", names)})");
    }
}
