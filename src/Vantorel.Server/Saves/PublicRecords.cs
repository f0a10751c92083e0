using System.Text.Json;
using Vantorel.Server.Http;

namespace Vantorel.Server.Saves;

/// <summary>
/// Checks the form of the records that other players' games read: a JSON object whose known members have the kinds
/// that a game writes, with short texts and short lists. What a member says is the player's own business.
/// </summary>
internal static class PublicRecords
{
    public const int MaxBytes = 64 * 1024;

    private const int MaxDepth = 5;
    private const int MaxText = 256;
    private const int MaxList = 256;

    private enum Kind
    {
        Number,
        Text,
        Record,
        List,
    }

    private static readonly Dictionary<string, Kind> Rating = new()
    {
        ["n"] = Kind.Text,
        ["uid"] = Kind.Text,
        ["rp"] = Kind.Number,
        ["prp"] = Kind.Number,
        ["cp"] = Kind.Number,
        ["fs"] = Kind.Number,
        ["mc"] = Kind.Number,
        ["mw"] = Kind.Number,
        ["ws"] = Kind.Number,
        ["vp"] = Kind.Number,
        ["info"] = Kind.Record,
    };

    private static readonly Dictionary<string, Kind> Profile = new()
    {
        ["cp"] = Kind.Number,
        ["el"] = Kind.Number,
        ["st"] = Kind.Number,
        ["matches"] = Kind.List,
        ["ships"] = Kind.List,
        ["drones"] = Kind.List,
        ["skills"] = Kind.List,
        ["cards"] = Kind.List,
    };

    /// <exception cref="Refusal">The record is not of that form.</exception>
    public static void Check(string node, byte[] bytes)
    {
        // No bytes read as no record.
        if (!Nodes.IsPublic(node) || bytes.Length == 0)
            return;
        if (bytes.Length > MaxBytes)
            throw Refusal.TooLarge("data");

        try
        {
            using var record = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = MaxDepth });
            var root = record.RootElement;
            Require(root.ValueKind == JsonValueKind.Object, "a record is a JSON object");
            var members = node == Nodes.PvpData ? Rating : Profile;
            foreach (var member in root.EnumerateObject())
                Require(!members.TryGetValue(member.Name, out var kind) || Is(member.Value, kind), member.Name);
            CheckValues(root);
        }
        catch (JsonException)
        {
            throw Refusal.Malformed("A public record must be JSON.");
        }
        catch (InvalidOperationException)
        {
            // A text that is not Unicode: invalid UTF-8, or an escape of half a surrogate pair.
            throw Refusal.Malformed("A public record's texts must be Unicode.");
        }
    }

    /// <summary>Every text is short and every list is short, at any depth.</summary>
    private static void CheckValues(JsonElement value)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.String:
                Require(value.GetString()!.Length <= MaxText, "a text is too long");
                break;
            case JsonValueKind.Object:
                foreach (var member in value.EnumerateObject())
                {
                    Require(member.Name.Length <= MaxText, "a name is too long");
                    CheckValues(member.Value);
                }
                break;
            case JsonValueKind.Array:
                Require(value.GetArrayLength() <= MaxList, "a list is too long");
                foreach (var entry in value.EnumerateArray())
                    CheckValues(entry);
                break;
        }
    }

    private static bool Is(JsonElement value, Kind kind) =>
        kind switch
        {
            Kind.Number => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _),
            Kind.Text => value.ValueKind == JsonValueKind.String,
            Kind.Record => value.ValueKind == JsonValueKind.Object,
            _ => value.ValueKind == JsonValueKind.Array && value.EnumerateArray().All(IsRecord),
        };

    private static bool IsRecord(JsonElement value) => value.ValueKind == JsonValueKind.Object;

    private static void Require(bool holds, string what)
    {
        if (!holds)
            throw Refusal.Malformed($"The record is malformed: {what}.");
    }
}
