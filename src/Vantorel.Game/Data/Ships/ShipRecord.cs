/*
 * Turns a ship's progress into a flat record of levels and indexes, and puts it back on a ship. Of
 * takes the snapshot, Read parses saved text in either of two forms, and Restore writes the values
 * into the ship's stats and skins. Since entries are matched by position, reordering stats or
 * skins would give saved progress to the wrong ones.
 */
namespace Vantorel.Data.Ships;

/// <summary>The saved progress of one ship or drone. Stats and skins are saved by position.</summary>
internal sealed class ShipRecord
{
    [SavedAs("rc")]
    public int[] currentLevels = [];

    [SavedAs("sku")]
    public int[] unlockedSkins = [];

    /// <summary>The level of each of <see cref="unlockedSkins"/>.</summary>
    [SavedAs("sul")]
    public int[] skinUpgradeLevels = [];

    [SavedAs("sk")]
    public int skin;

    [SavedAs("elv")]
    public int evolveLevel;

    public static ShipRecord Of(Ship ship)
    {
        var owned = ship.skins.Index().Where(each => each.Item.Unlocked).ToArray();
        return new()
        {
            currentLevels = [.. ship.stats.Select(stat => stat.CurrentLevel)],
            unlockedSkins = [.. owned.Select(each => each.Index)],
            skinUpgradeLevels = [.. owned.Select(each => each.Item.LevelUpgrade)],
            skin = ship.CurrentSkinIndex,
            evolveLevel = ship.CurrentLevelEvolve,
        };
    }

    /// <summary>
    /// Text that holds levels under the long name yields only those levels; the skin fields keep
    /// their defaults, so Restore then falls back to the first skin.
    /// </summary>
    public static ShipRecord? Read(string? json) =>
        SavedJson.Read<SaveDataOld>(json)?.currentLevels is { } levels
            ? new() { currentLevels = levels }
            : SavedJson.Read<ShipRecord>(json);

    public void Restore(Ship ship)
    {
        // A stat that was added after the save was written must not lock a ship that the player owns.
        var isOwned = currentLevels is [var level, ..] && ship.stats is [var first, ..] && level >= first.startupLevel;
        foreach (var (index, stat) in ship.stats.Index())
        {
            // With a startupLevel of 1 and saved levels [3], a second stat gets its own
            // startupLevel; with [0] it gets 0.
            var missingLevel = isOwned ? stat.startupLevel : 0;
            stat.SetCurrentLevel(index < currentLevels.Length ? currentLevels[index] : missingLevel);
        }

        if (unlockedSkins.Length == 0)
            ship.GetSkinByIndex(0)?.SetUnlocked(true);
        foreach (var (position, index) in unlockedSkins.Index())
        {
            var owned = ship.GetSkinByIndex(index);
            owned?.SetUnlocked(true);
            owned?.SetLevelUpgrade(skinUpgradeLevels.ElementAtOrDefault(position));
        }

        ship.Equip(ship.GetSkinByIndex(skin) ?? ship.GetSkinByIndex(0));
        ship.CurrentLevelEvolve = evolveLevel;
    }

    private sealed class SaveDataOld
    {
        public int[]? currentLevels = null;
    }
}
