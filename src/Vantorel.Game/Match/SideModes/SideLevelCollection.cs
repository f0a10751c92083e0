namespace Vantorel.Match.SideModes;

/// <summary>The levels of the drone mode or the ship mode, and which of their difficulties have been won.</summary>
public abstract class SideLevelCollection<TLevel, TDifficult> : Asset, ISaveable
    where TLevel : SideLevel<TDifficult>
    where TDifficult : SideDifficult
{
    public TLevel[] levels = [];

    public int TotalLevel => levels.Length;

    /// <param name="level">Counts from 1.</param>
    public TLevel? GetLevel(int level) => levels.ElementAtOrDefault(level - 1);

    public TLevel[] GetLevels() => levels;

    public void Reset() => Array.ForEach(levels, level => level.Reset());

    public string SaveToJson() =>
        SavedJson.Write(
            new SaveData { d = [.. levels.Select(level => level.GetSaveData()).Where(saved => saved.difs is not [])] }
        );

    public void LoadFromJson(string? json)
    {
        var saved = SavedJson.Read<SaveData>(json)?.d ?? [];
        if (saved.Length == 0)
            Reset();
        foreach (var record in saved)
            GetLevel(record.lv)?.SetSaveData(record);
    }

    private sealed class SaveData
    {
        public SideLevelSave[]? d;
    }
}
