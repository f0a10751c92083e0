using System.Text.Json;
using Vantorel.Data;
using Vantorel.Persistence;

namespace Vantorel.Tools.Sim.Career;

/// <summary>
/// What a career pilot flies with on reaching a level: every ship and drone as the profile keeps them (stat levels,
/// skins, evolutions), the skills and cards, and which ship and drone are chosen. It is taken from the profile's own
/// saved texts, so that a sweep that puts it back flies exactly what the career had bought by then.
/// </summary>
internal sealed record Loadout(int Level, int Power, int Ship, int Drone, string Fleet, string Skills, string Cards)
{
    /// <summary>The table recorded from a whole career, one loadout a line.</summary>
    public static string TablePath => Checkout.PathOf("tools/Vantorel.Tools/Sim/Career/Loadouts.jsonl");

    private static readonly JsonSerializerOptions compact = new() { WriteIndented = false };

    /// <summary>The profile as it is now, for the level about to be tried.</summary>
    public static Loadout Take(int level) =>
        new(
            level,
            GameResource.CurrentPower,
            PrefData.CurrentShipIndex,
            PrefData.CurrentDroneIndex,
            GameResource.ShipData.SaveToJson(),
            GameResource.SkillDatas.SaveToJson(),
            GameResource.CardData.SaveToJson()
        );

    /// <summary>Puts the loadout into the profile in place of whatever it held.</summary>
    public void Apply()
    {
        GameResource.ShipData.LoadFromJson(Fleet);
        GameResource.SkillDatas.LoadFormJson(Skills);
        GameResource.CardData.LoadFromJson(Cards);
        PrefData.CurrentShipIndex = Ship;
        PrefData.CurrentDroneIndex = Drone;
    }

    public string ToLine() => JsonSerializer.Serialize(this, compact);

    /// <summary>The recorded table by level; empty when there is none.</summary>
    public static SortedDictionary<int, Loadout> ReadTable(string path)
    {
        var table = new SortedDictionary<int, Loadout>();
        if (!File.Exists(path))
            return table;
        foreach (var line in File.ReadLines(path).Where(line => line.Length > 0))
            if (JsonSerializer.Deserialize<Loadout>(line) is { } loadout)
                table[loadout.Level] = loadout;
        return table;
    }

    /// <summary>
    /// The loadout that the career had on reaching the level, or the last it had where the level is past the career's
    /// end; null for a level before the table's first.
    /// </summary>
    public static Loadout? At(SortedDictionary<int, Loadout> table, int level) =>
        table.Values.LastOrDefault(each => each.Level <= level);
}
