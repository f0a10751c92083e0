using System.Text.Json;
using Vantorel.Persistence.Store;

namespace Vantorel.Persistence;

/// <summary>
/// Whether the pairs read back as they stand: the writer refuses what fails here, and the reader counts it as damage.
/// </summary>
public static class PairCheck
{
    /// <summary>Saved texts of data objects that nest no deeper than this; anything past it is no save of ours.</summary>
    private const int DeepestRecord = 16;

    private static readonly JsonDocumentOptions strict = new() { MaxDepth = DeepestRecord * 2 };

    /// <summary>What in the pairs would not read back, or null when they all do.</summary>
    /// <param name="records">The keys whose values are the saved records of data objects.</param>
    public static string? Unreadable(ListPairs pairs, IReadOnlySet<string> records)
    {
        foreach (var pair in pairs.Pairs)
        {
            var problem = Unreadable(pair.Key, pair.Value, records.Contains(pair.Key));
            if (problem is not null)
                return $"'{pair.Key}' {problem}";
        }

        return null;
    }

    /// <summary>Takes out every pair that would not read back, and tells what was wrong with the first, or null.</summary>
    public static string? DropUnreadable(ListPairs pairs, IReadOnlySet<string> records)
    {
        string? first = null;
        foreach (var pair in pairs.Pairs.ToArray())
        {
            var problem = Unreadable(pair.Key, pair.Value, records.Contains(pair.Key));
            if (problem is null)
                continue;
            first ??= $"'{pair.Key}' {problem}";
            pairs.Remove(pair.Key);
        }

        return first;
    }

    /// <summary>
    /// The pairs as they may be written: each that would not read back takes the value it last had that did, from
    /// <paramref name="lastReadable"/>, or is left out if it never had one, so that one bad value costs neither the
    /// rest of the profile nor what that pair held before. The values that read back are remembered there.
    /// </summary>
    /// <param name="problems">What was wrong with each pair that was not written as it stands.</param>
    public static ListPairs Writable(
        ListPairs pairs,
        IReadOnlySet<string> records,
        Dictionary<string, string> lastReadable,
        List<string> problems
    )
    {
        ListPairs? written = null;
        for (var at = 0; at < pairs.Count; at++)
        {
            var pair = pairs.Pairs[at];
            var problem = Unreadable(pair.Key, pair.Value, records.Contains(pair.Key));
            if (problem is null)
            {
                lastReadable[pair.Key] = pair.Value;
                written?.Add(new Pair(pair.Key, pair.Value));
                continue;
            }

            problems.Add($"'{pair.Key}' {problem}");
            if (written is null)
            {
                written = new ListPairs();
                for (var before = 0; before < at; before++)
                    written.Add(new Pair(pairs.Pairs[before].Key, pairs.Pairs[before].Value));
            }

            if (lastReadable.TryGetValue(pair.Key, out var last))
                written.Add(new Pair(pair.Key, last));
        }

        return written ?? pairs;
    }

    /// <summary>What in one saved value would not read back, or null.</summary>
    public static string? Unreadable(string key, string value, bool isRecord)
    {
        if (key.Length == 0 || key.Contains(Pair.Separator) || key.Contains('|') || HasHalfCharacter(key))
            return "is a key that cannot be read back";
        if (value.Contains(Pair.Separator) || value.Contains('|'))
            return $"holds '{Pair.Separator}' or '|', which end a pair";
        if (HasHalfCharacter(value))
            return "holds half of a character";
        return isRecord && value.Length > 0 ? UnreadableRecord(value, 0) : null;
    }

    /// <summary>A record of a data object, or several joined; JSON texts may hold the texts of inner records.</summary>
    private static string? UnreadableRecord(string text, int depth)
    {
        if (depth > DeepestRecord)
            return "nests records deeper than any save";

        try
        {
            using var document = JsonDocument.Parse(text, strict);
            return UnreadableValue(document.RootElement, depth);
        }
        catch (JsonException broken)
        {
            var records = Joined(text);
            if (records is null)
                return $"holds a broken record: {broken.Message}";

            foreach (var record in records)
            {
                var problem = UnreadableRecord(record, depth + 1);
                if (problem is not null)
                    return problem;
            }

            return null;
        }
    }

    /// <summary>
    /// The records of a list of them, or null for a text that is none. Ships and drones, and the missions of a book, are
    /// saved as records each closed by a semicolon, and lists of them are parted by a star: both only outside the
    /// records' own braces and texts.
    /// </summary>
    private static List<string>? Joined(string text)
    {
        var records = new List<string>();
        var (nesting, inText, escaped, start) = (0, false, false, 0);
        for (var at = 0; at < text.Length; at++)
        {
            var character = text[at];
            if (inText)
                (escaped, inText) = (!escaped && character == '\\', escaped || character != '"');
            else if (character == '"')
                inText = true;
            else if (character is '{' or '[')
                nesting++;
            else if (character is '}' or ']' && --nesting < 0)
                return null;
            else if (nesting == 0 && character is ';' or '*')
            {
                if (at > start)
                    records.Add(text[start..at]);
                start = at + 1;
            }
        }

        if (nesting != 0 || start == 0)
            return null;
        if (start < text.Length)
            records.Add(text[start..]);
        return records;
    }

    private static string? UnreadableValue(JsonElement value, int depth)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var member in value.EnumerateObject())
                {
                    var problem = UnreadableValue(member.Value, depth);
                    if (problem is not null)
                        return problem;
                }

                return null;
            case JsonValueKind.Array:
                foreach (var item in value.EnumerateArray())
                {
                    var problem = UnreadableValue(item, depth);
                    if (problem is not null)
                        return problem;
                }

                return null;
            case JsonValueKind.String:
                string text;
                try
                {
                    text = value.GetString() ?? "";
                }
                catch (InvalidOperationException)
                {
                    return "holds a text with half of a character";
                }

                return HasHalfCharacter(text) ? "holds a text with half of a character"
                    : LooksLikeRecord(text) ? UnreadableRecord(text, depth + 1)
                    : null;
            case JsonValueKind.Number:
                return value.TryGetDouble(out var number) && double.IsFinite(number)
                    ? null
                    : $"holds the number {value.GetRawText()}";
            default:
                return null;
        }
    }

    private static bool LooksLikeRecord(string text) => text.StartsWith('{');

    private static bool HasHalfCharacter(string text)
    {
        for (var at = 0; at < text.Length; at++)
        {
            if (char.IsHighSurrogate(text[at]) && at + 1 < text.Length && char.IsLowSurrogate(text[at + 1]))
                at++;
            else if (char.IsSurrogate(text[at]))
                return true;
        }

        return false;
    }
}
