using System.Text.Json;
using Vantorel.Persistence;
using Vantorel.Persistence.Store;

namespace Vantorel.Tools.Soak;

/// <summary>
/// What a player would miss if it were lost, read from the texts of a profile: each item held, the campaign reached,
/// the levels of ships, cards and skills, the PvP record and who the profile belongs to.
/// </summary>
public sealed class ProgressFigures
{
    /// <summary>Sections whose text a start on the same day gives back as it found them.</summary>
    private static readonly string[] keptWhole =
    [
        ProfileKeys.Key.Ship,
        ProfileKeys.Key.Campaign,
        ProfileKeys.Key.Card,
        ProfileKeys.Key.SkillDatas,
    ];

    private readonly Dictionary<string, long> counts = [];
    private readonly Dictionary<string, string> texts = [];

    private ProgressFigures() { }

    public static ProgressFigures Of(string pairs, string pvp, string info)
    {
        var figures = new ProgressFigures();
        var values = ListPairs.FromStringData(pairs, out var list)
            ? list.Pairs.ToDictionary(pair => pair.Key, pair => pair.Value)
            : [];

        if (values.TryGetValue(ProfileKeys.Key.Inventory, out var inventory))
        {
            foreach (var slot in JsonDocument.Parse(inventory).RootElement.GetProperty("i").EnumerateArray())
                figures.counts[$"item {slot.GetProperty("i").GetInt32()}"] = slot.GetProperty("a").GetInt64();
        }
        if (values.TryGetValue("ulc", out var level))
            figures.counts["campaign level"] = long.Parse(level, System.Globalization.CultureInfo.InvariantCulture);
        foreach (var key in keptWhole)
            figures.texts[$"section {key}"] = values.GetValueOrDefault(key, "");

        foreach (var field in Fields(pvp))
        {
            if (field.Value.ValueKind == JsonValueKind.Number && field.Value.TryGetInt64(out var number))
                figures.counts[$"pvp {field.Name}"] = number;
        }
        foreach (var field in Fields(info).Where(field => field.Name is "id" or "s"))
            figures.texts[$"info {field.Name}"] = field.Value.ToString();
        return figures;
    }

    /// <summary>Everything that these figures hold less of than the copy that they must match, or differently.</summary>
    public IEnumerable<string> LostAgainst(ProgressFigures copy)
    {
        foreach (var (name, held) in copy.counts)
        {
            var now = counts.GetValueOrDefault(name);
            if (now < held)
                yield return $"{name} {now} of {held}";
        }
        foreach (var (name, held) in copy.texts)
        {
            if (texts.GetValueOrDefault(name) != held)
                yield return $"{name} changed";
        }
    }

    public long Count(string name) => counts.GetValueOrDefault(name);

    private static IEnumerable<JsonProperty> Fields(string json) =>
        json.Length > 0 && JsonDocument.Parse(json).RootElement is { ValueKind: JsonValueKind.Object } root
            ? root.EnumerateObject()
            : [];
}
