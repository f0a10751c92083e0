namespace Vantorel.Match.Levels;

/// <summary>The campaign and the tutorial, and the player's progress through them.</summary>
public class LevelCollection : Asset, ISaveable
{
    public const int LevelsPerBoss = 4;

    /// <summary>A difficulty that was won before pays its coins divided by this.</summary>
    private const int RepeatDivisor = 10;

    public List<LevelData> levels = [];
    public LevelData tutorialLevel = new();

    /// <param name="levelR">Counts from 1.</param>
    public int GetCoin(int levelR, DifficultMode difficult)
    {
        var hasBoss = levelR % LevelsPerBoss == 0;
        return difficult switch
        {
            DifficultMode.Medium => 1000 * levelR + (hasBoss ? 13_000 : 9_000),
            DifficultMode.Hard => 1000 * levelR + (hasBoss ? 28_000 : 12_000),
            DifficultMode.Crazy => 1000 * levelR + (hasBoss ? 40_000 : 17_000),
            _ => 0,
        };
    }

    /// <summary>What the next win of the level at that index would pay.</summary>
    public IEnumerable<ItemStack> GetRewards(int level, DifficultMode difficult)
    {
        var isFirstWin = !levels[level].GetDifficult(difficult).hasWin;
        if (isFirstWin && !levels[level].chipDropBoss.IsEmpty)
            yield return levels[level].chipDropBoss;
        yield return GetRewards(level, difficult, isFirstWin);
    }

    /// <summary>The coins for a win of the level at that index.</summary>
    public ItemStack GetRewards(int level, DifficultMode difficult, bool isFirstWin) =>
        new(ItemIds.Coin, GetCoin(level + 1, difficult) / (isFirstWin ? 1 : RepeatDivisor));

    public string SaveToJson() =>
        SavedJson.Write(
            new SaveDataModel { lvls = [.. levels.Take(PrefData.UnlockLevelCampain + 1).Select(LevelDataSave.Of)] }
        );

    public void LoadFromJson(string? json)
    {
        var saved =
            SavedJson.Read<SaveDataOld>(json)?.levels?.Select(level => level.Converted()).ToArray()
            ?? SavedJson.Read<SaveDataModel>(json)?.lvls;

        // Text that holds no progress leaves the levels as they are.
        if (saved is null)
            return;

        foreach (var (index, level) in levels.Index())
            (saved.ElementAtOrDefault(index) ?? new()).ApplyTo(level);
    }
}
