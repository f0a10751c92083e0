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
                    JsonTokenType.StartArray => Tagged([.. JsonElement.ParseValue(ref reader).EnumerateArray()]),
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

        private static object? Tagged(JsonElement[] items) =>
            items switch
            {
                [var tag, var number] when tag.ValueEquals("b") => number.GetByte(),
                [var tag, var number] when tag.ValueEquals("f") => number.GetSingle(),
                [var tag, var x, var y] when tag.ValueEquals("v") => new Vector2(x.GetSingle(), y.GetSingle()),
                _ => null,
            };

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
