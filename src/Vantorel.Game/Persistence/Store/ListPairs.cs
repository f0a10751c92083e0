using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Vantorel.Persistence.Store;

/// <summary>Saved values in the order in which their keys first appeared. Their text is <c>key=value|</c>, unescaped.</summary>
public sealed class ListPairs
{
    private const char Terminator = '|';

    private readonly OrderedDictionary<string, Pair> pairs = [];

    public int Count => pairs.Count;

    public IReadOnlyList<Pair> Pairs => pairs.Values;

    public string? this[string key]
    {
        get
        {
            if (!ContainsKey(key))
                Logs.LogError($"[HashPair] key '{key}' does not exist");
            return Get(key)?.Value;
        }
        set => Add(key, value!);
    }

    public static string ToStringData(ListPairs list)
    {
        var text = new StringBuilder(8 * list.Count);
        foreach (var pair in list.Pairs)
        {
            var piece = Pair.ToStringData(pair);
            if (piece.Contains(Terminator) || piece.AsSpan().Count(Pair.Separator) > 1)
                Logs.LogError(
                    $"[HashPair] '{pair.Key}' holds '{Pair.Separator}' or '{Terminator}' and will not read back"
                );
            text.Append(piece).Append(Terminator);
        }

        return text.ToString();
    }

    /// <summary>Skips the pieces that are no pair. Fails only for a text without any terminator.</summary>
    public static bool FromStringData(string? text, [NotNullWhen(true)] out ListPairs? list)
    {
        list = null;
        if (text?.Split(Terminator) is not { Length: >= 2 } pieces)
            return false;

        list = new ListPairs();
        foreach (var piece in pieces)
        {
            if (Pair.FromStringData(piece, out var pair))
                list.Add(pair);
        }

        return true;
    }

    /// <summary>Reads the form that earlier versions wrote.</summary>
    /// <exception cref="System.Text.Json.JsonException">The text is malformed.</exception>
    public static ListPairs FromJson(string text)
    {
        // Blanks are no JSON: they must not read as a profile without pairs.
        var form =
            SavedJson.Read<JsonForm>(text) ?? throw new System.Text.Json.JsonException("The text holds no pairs.");
        var list = new ListPairs();
        foreach (var pair in form.p)
            list.Add(pair);
        return list;
    }

    public IEnumerable<string> GetKeys() => pairs.Keys;

    public Pair? Get(string key) => pairs.GetValueOrDefault(key);

    public bool ContainsKey(string key) => pairs.ContainsKey(key);

    /// <inheritdoc cref="Add(Pair?)"/>
    public bool Add(string key, object value) => Add(new Pair(key, ValueUtils.ToText(value)));

    /// <summary>True for a new key. A known one keeps its place and takes the value; an empty one is ignored.</summary>
    public bool Add(Pair? pair)
    {
        if (string.IsNullOrEmpty(pair?.Key))
            return false;
        if (pairs.TryAdd(pair.Key, pair))
            return true;
        pairs[pair.Key].Value = pair.Value;
        return false;
    }

    public bool Remove(string key) => pairs.Remove(key);

    public bool Remove(Pair pair) => Get(pair.Key) == pair && Remove(pair.Key);

    public void Clear() => pairs.Clear();

    private sealed class JsonForm
    {
        public List<Pair> p = [];
    }
}
