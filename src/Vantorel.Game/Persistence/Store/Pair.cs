using System.Diagnostics.CodeAnalysis;

namespace Vantorel.Persistence.Store;

/// <summary>One saved value, as text, under its key.</summary>
public sealed class Pair(string key, string value)
{
    public const char Separator = '=';

    public string k = key;
    public string v = value;

    private Pair()
        : this("", "") { }

    public string Key => k;

    public string Value
    {
        get => v;
        set => v = value;
    }

    /// <summary>Whether it is saved under exactly that key: keys differ in case.</summary>
    public bool Equals(string key) => string.Equals(k, key, StringComparison.Ordinal);

    public static string ToStringData(Pair pair) => $"{pair.k}{Separator}{pair.v}";

    public static bool FromStringData(string text, [NotNullWhen(true)] out Pair? pair)
    {
        pair = text.Split(Separator) is [var key, var value] ? new Pair(key, value) : null;
        return pair is not null;
    }
}
