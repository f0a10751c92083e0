using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantorel.Protocol.Rooms;

/// <summary>A value that arrives as the type it left as: a byte, a 32-bit integer, a float, a text or a vector.</summary>
[JsonConverter(typeof(Converter))]
public readonly record struct WireValue
{
    private WireValue(object value) => Value = value;

    public object Value { get; }

    /// <summary>An enum travels as its number. None for null, for other types and for floats that are not finite.</summary>
    public static WireValue? From(object? value) =>
        value switch
        {
            byte or int or string => new WireValue(value),
            float number when float.IsFinite(number) => new WireValue(value),
            Vector2 vector when float.IsFinite(vector.X) && float.IsFinite(vector.Y) => new WireValue(value),
            Enum named => From(Convert.ChangeType(named, named.GetTypeCode(), provider: null)),
            _ => null,
        };

    /// <summary>Integers and texts are plain JSON; the others are tagged, as in <c>["b",3]</c> and <c>["v",1,2]</c>.</summary>
    private sealed class Converter : JsonConverter<WireValue>
    {
        public override WireValue Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            From(
                reader.TokenType switch
                {
                    JsonTokenType.Number => reader.GetInt32(),
                    JsonTokenType.String => reader.GetString(),
                    JsonTokenType.StartArray => Tagged(ref reader),
                    _ => null,
                }
            ) ?? throw new JsonException("That is no property value.");

        public override void Write(Utf8JsonWriter writer, WireValue wire, JsonSerializerOptions options)
        {
            switch (wire.Value)
            {
                case int number:
                    writer.WriteNumberValue(number);
                    break;
                case string text:
                    writer.WriteStringValue(text);
                    break;
                case byte number:
                    WriteTagged(writer, "b", number);
                    break;
                case float number:
                    WriteTagged(writer, "f", number);
                    break;
                case Vector2 vector:
                    WriteTagged(writer, "v", vector.X, vector.Y);
                    break;
            }
        }

        /// <summary>Reads a tagged value in place: every member of a room reads every change, so this is a hot path.</summary>
        private static object? Tagged(ref Utf8JsonReader reader)
        {
            Span<float> numbers = stackalloc float[3];
            var (tag, count) = ("", 0);
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                if (reader.TokenType == JsonTokenType.String && count == 0 && tag == "")
                    tag = reader.GetString()!;
                else if (reader.TokenType == JsonTokenType.Number && tag != "" && count < numbers.Length)
                    numbers[count++] = reader.GetSingle();
                else
                    throw new JsonException("That is no tagged property value.");
            }

            return (tag, count) switch
            {
                ("b", 1) when numbers[0] is >= 0 and <= byte.MaxValue && float.IsInteger(numbers[0]) => (byte)
                    numbers[0],
                ("f", 1) => numbers[0],
                ("v", 2) => new Vector2(numbers[0], numbers[1]),
                _ => null,
            };
        }

        private static void WriteTagged(Utf8JsonWriter writer, string tag, params ReadOnlySpan<float> numbers)
        {
            writer.WriteStartArray();
            writer.WriteStringValue(tag);
            foreach (var number in numbers)
                writer.WriteNumberValue(number);
            writer.WriteEndArray();
        }
    }
}
