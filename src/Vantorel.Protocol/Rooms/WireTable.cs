using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantorel.Protocol.Rooms;

/// <summary>The properties of a player or a room, as they travel.</summary>
[JsonConverter(typeof(Converter))]
public sealed class WireTable : Dictionary<string, WireValue>
{
    /// <summary>The value under the key, or none.</summary>
    public object? Find(string key) => TryGetValue(key, out var wire) ? wire.Value : null;

    /// <summary>A new table of these entries with the changes laid over them.</summary>
    public WireTable With(WireTable changes)
    {
        var merged = new WireTable();
        foreach (var (key, value) in this.Concat(changes))
            merged[key] = value;
        return merged;
    }

    /// <summary>
    /// Every member of a room reads every change, and a room's tables share a few keys: each key is read into one
    /// string that all of them share, not a new one for every member and every change.
    /// </summary>
    private sealed class Converter : JsonConverter<WireTable>
    {
        private const int MaxKeyLength = 256;
        private const int MaxKnownKeys = 1024;

        private static readonly ConcurrentDictionary<string, string> known = new(StringComparer.Ordinal);
        private static readonly ConcurrentDictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> lookup =
            known.GetAlternateLookup<ReadOnlySpan<char>>();

        public override WireTable Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
                throw new JsonException("That is no property table.");

            var values = (JsonConverter<WireValue>)options.GetConverter(typeof(WireValue));
            var table = new WireTable();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                var key = Key(ref reader);
                reader.Read();
                table[key] = values.Read(ref reader, typeof(WireValue), options);
            }

            return table;
        }

        public override void Write(Utf8JsonWriter writer, WireTable table, JsonSerializerOptions options)
        {
            var values = (JsonConverter<WireValue>)options.GetConverter(typeof(WireValue));
            writer.WriteStartObject();
            foreach (var (key, value) in table)
            {
                writer.WritePropertyName(key);
                values.Write(writer, value, options);
            }

            writer.WriteEndObject();
        }

        private static string Key(ref Utf8JsonReader reader)
        {
            var length = reader.HasValueSequence ? reader.ValueSequence.Length : reader.ValueSpan.Length;
            if (length > MaxKeyLength)
                return reader.GetString()!;

            Span<char> chars = stackalloc char[MaxKeyLength];
            var name = chars[..reader.CopyString(chars)];
            if (lookup.TryGetValue(name, out var key))
                return key;

            key = name.ToString();
            // Anyone may send keys of their own, so only so many are kept.
            if (known.Count < MaxKnownKeys)
                known.TryAdd(key, key);
            return key;
        }
    }
}
