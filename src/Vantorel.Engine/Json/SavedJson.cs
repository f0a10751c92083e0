/*
 * Turns objects into compact JSON and back by reflection over the fields that ContentFields gives.
 * Write goes through WriteValue, which calls itself again by way of WriteList and WriteFields;
 * Read creates a record and hands it to Overwrite, whose ReadFields and ReadValue mirror that
 * walk. Both directions sort types with IsNumber and ItemTypeOf and name members with NameOf, so a
 * change to one of these alters both what is written and what can be read back.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vantorel.Engine.Json;

/// <summary>Gives a field a shorter name in saved text.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedAsAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>The JSON of saves: public fields only, in declaration order, compact, enums as numbers.</summary>
public static class SavedJson
{
    private static readonly JsonWriterOptions plain = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Null texts, lists and nested records are written as their empty forms; no record gives no text.</summary>
    public static string Write(object? record)
    {
        if (record is null)
            return "";

        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it, so the buffer is complete only after this block.
        using (var writer = new Utf8JsonWriter(buffer, plain))
            WriteValue(writer, record, record.GetType());
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Null for empty text. Members that are absent, unknown or of another kind leave their field as it is.</summary>
    /// <exception cref="JsonException">The text is malformed.</exception>
    public static T? Read<T>(string? text)
        where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        var record = (T)Create(typeof(T));
        Overwrite(text, record);
        return record;
    }

    /// <summary>Reads into an existing record.</summary>
    /// <exception cref="JsonException">The text is malformed.</exception>
    public static void Overwrite(string? text, object record)
    {
        if (string.IsNullOrWhiteSpace(text))
            return;

        // Parsing comes before any field is set, so malformed text leaves the record untouched; a
        // number out of range throws later, from ReadNumber, when earlier fields are already set.
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("A saved record must be a JSON object.");
        ReadFields(document.RootElement, record);
    }

    /// <summary>
    /// Needs the declared type because a null value has none of its own: a null list becomes [] and
    /// a null record the fields of a new instance. NaN and infinities become 0, as JSON has no
    /// number for them.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter writer, object? value, Type type)
    {
        if (type == typeof(string))
            writer.WriteStringValue((string?)value ?? "");
        else if (value is bool flag)
            writer.WriteBooleanValue(flag);
        else if (value is float single)
            writer.WriteNumberValue(float.IsFinite(single) ? single : 0);
        else if (value is double number)
            writer.WriteNumberValue(double.IsFinite(number) ? number : 0);
        else if (IsNumber(type))
            writer.WriteNumberValue(Convert.ToDecimal(value, CultureInfo.InvariantCulture));
        else if (ItemTypeOf(type) is { } itemType)
            WriteList(writer, (IList?)value ?? Array.Empty<object>(), itemType);
        else
            WriteFields(writer, value ?? Create(type), type);
    }

    private static void WriteList(Utf8JsonWriter writer, IList items, Type itemType)
    {
        writer.WriteStartArray();
        foreach (var item in items)
            WriteValue(writer, item, itemType);
        writer.WriteEndArray();
    }

    private static void WriteFields(Utf8JsonWriter writer, object record, Type type)
    {
        writer.WriteStartObject();
        foreach (var field in ContentFields.Of(type))
        {
            writer.WritePropertyName(NameOf(field));
            WriteValue(writer, field.GetValue(record), field.FieldType);
        }

        writer.WriteEndObject();
    }

    private static object ReadFields(JsonElement json, object record)
    {
        foreach (var field in ContentFields.Of(record.GetType()))
        {
            // A null from ReadValue skips the assignment. A nested object is read into a new
            // instance, so its absent members take that instance's defaults and not the old
            // values.
            if (json.TryGetProperty(NameOf(field), out var member) && ReadValue(member, field.FieldType) is { } value)
                field.SetValue(record, value);
        }

        return record;
    }

    private static object? ReadValue(JsonElement json, Type type) =>
        json.ValueKind switch
        {
            JsonValueKind.String when type == typeof(string) => json.GetString(),
            JsonValueKind.True or JsonValueKind.False when type == typeof(bool) => json.GetBoolean(),
            JsonValueKind.Number when IsNumber(type) => ReadNumber(json, type),
            JsonValueKind.Array when ItemTypeOf(type) is { } itemType => ReadList(json, type, itemType),
            JsonValueKind.Object when IsRecord(type) => ReadFields(json, Create(type)),
            _ => null,
        };

    /// <summary>
    /// Whole-number types drop the fraction, so 2.9 becomes 2, where ChangeType alone would round
    /// to 3. An enum also accepts a number that none of its members has.
    /// </summary>
    private static object ReadNumber(JsonElement json, Type type)
    {
        try
        {
            return type == typeof(float) ? json.GetSingle()
                : type == typeof(double) ? json.GetDouble()
                : type == typeof(decimal) ? json.GetDecimal()
                : type.IsEnum ? Enum.ToObject(type, (long)json.GetDecimal())
                : Convert.ChangeType(decimal.Truncate(json.GetDecimal()), type, CultureInfo.InvariantCulture);
        }
        catch (Exception mistake) when (mistake is OverflowException or FormatException)
        {
            throw new JsonException($"{json} is out of range for a {type.Name}.", mistake);
        }
    }

    private static object ReadList(JsonElement json, Type type, Type itemType)
    {
        var array = Array.CreateInstance(itemType, json.GetArrayLength());
        var index = 0;
        // An item of another kind keeps its place as an empty value: [1,"x",3] read as int gives
        // 1, 0, 3, since SetValue stores null as zero there.
        foreach (var item in json.EnumerateArray())
            array.SetValue(ReadValue(item, itemType) ?? Empty(itemType), index++);
        // The brackets pass the array as one constructor argument; a bare string[] would be spread
        // into several.
        return type.IsArray ? array : Activator.CreateInstance(type, [array])!;
    }

    private static object? Empty(Type type) =>
        type == typeof(string) ? ""
        : IsRecord(type) ? Create(type)
        : null;

    /// <summary>
    /// Accepts a private parameterless constructor too; a class without any makes this throw.
    /// </summary>
    private static object Create(Type type) => Activator.CreateInstance(type, nonPublic: true)!;

    private static string NameOf(FieldInfo field) => field.GetCustomAttribute<SavedAsAttribute>()?.Name ?? field.Name;

    private static bool IsNumber(Type type) =>
        type.IsEnum || type == typeof(decimal) || (type.IsPrimitive && type != typeof(bool));

    /// <summary>
    /// Tests IsPrimitive as well because bool is primitive but not a number here.
    /// </summary>
    private static bool IsRecord(Type type) =>
        !type.IsPrimitive && !IsNumber(type) && type != typeof(string) && ItemTypeOf(type) is null;

    /// <summary>
    /// An array names its element type; a List&lt;string&gt; has none, so its first generic
    /// argument, string, is used.
    /// </summary>
    private static Type? ItemTypeOf(Type type) =>
        type.IsAssignableTo(typeof(IList)) ? type.GetElementType() ?? type.GenericTypeArguments[0] : null;
}
