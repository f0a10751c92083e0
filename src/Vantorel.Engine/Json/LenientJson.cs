using System.Globalization;
using System.Text.Json;

namespace Vantorel.Engine.Json;

/// <summary>
/// A JSON value from outside (a server answer, a level file) that never throws: whatever is absent or malformed is a
/// missing value, and numbers and flags may arrive as text.
/// </summary>
public readonly struct LenientJson(JsonElement element)
{
    private static readonly JsonDocumentOptions tolerant = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public JsonValueKind Kind => element.ValueKind;

    /// <summary>Absent, unreadable or <c>null</c>.</summary>
    public bool IsMissing => Kind is JsonValueKind.Undefined or JsonValueKind.Null;

    public bool IsArray => Kind == JsonValueKind.Array;

    public bool IsObject => Kind == JsonValueKind.Object;

    /// <summary>The length of an array; 0 for anything else.</summary>
    public int Count => IsArray ? element.GetArrayLength() : 0;

    public IEnumerable<LenientJson> Items =>
        IsArray ? element.EnumerateArray().Select(item => new LenientJson(item)) : [];

    public IEnumerable<(string Name, LenientJson Value)> Members =>
        IsObject ? element.EnumerateObject().Select(member => (member.Name, new LenientJson(member.Value))) : [];

    /// <summary>A text's own characters, any other value as JSON, and empty when missing.</summary>
    public string AsText =>
        IsMissing ? ""
        : Kind == JsonValueKind.String ? element.GetString()!
        : element.GetRawText();

    public double AsDouble =>
        double.TryParse(AsText, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
        && double.IsFinite(number)
            ? number
            : 0;

    public float AsFloat => (float)AsDouble;

    public int AsInt => (int)AsDouble;

    public long AsLong => long.TryParse(AsText, CultureInfo.InvariantCulture, out var whole) ? whole : (long)AsDouble;

    public bool AsBool => bool.TryParse(AsText, out var flag) ? flag : AsDouble != 0;

    public LenientJson this[string name] =>
        IsObject && element.TryGetProperty(name, out var member) ? new(member) : default;

    public LenientJson this[int index] => index >= 0 && index < Count ? new(element[index]) : default;

    public static LenientJson Parse(string? text)
    {
        try
        {
            return string.IsNullOrWhiteSpace(text) ? default : new(JsonElement.Parse(text, tolerant));
        }
        catch (JsonException)
        {
            return default;
        }
    }

    public override string ToString() => IsMissing ? "" : element.GetRawText();
}
