using Vantorel.Match.Levels;

namespace Vantorel.Match.SideModes;

/// <summary>A level of the drone mode or the ship mode.</summary>
public abstract class SideLevel<TDifficult>
    where TDifficult : SideDifficult
{
    public string name = "";
    public string description = "";

    /// <summary>Its position, from 1.</summary>
    public int level;

    /// <summary>The campaign level, from 1, that must be open.</summary>
    public int levelRequire;
    public ItemStack cost = new();
    public TDifficult[] difficultDatas = [];
    public WaveData[] waveDatas = [];

    public string Name => "Mission/" + name;
    public string Description => "Mission/" + description;
    public int Level => level;
    public int LevelRequire => levelRequire;
    public ItemStack Cost => cost;
    public int TotalDifficult => difficultDatas.Length;
    public int TotalWave => waveDatas.Length;

    public TDifficult[] GetDifficults() => difficultDatas;

    public WaveData[] GetWaves() => waveDatas;

    public void Reset() => Array.ForEach(difficultDatas, difficult => difficult.SetHasWin(false));

    internal TDifficult? Find(int key) => Array.Find(difficultDatas, difficult => difficult.Key == key);

    internal SideLevelSave GetSaveData() =>
        new() { lv = level, difs = [.. difficultDatas.Where(each => each.HasWin).Select(each => each.Key)] };

    internal void SetSaveData(SideLevelSave record)
    {
        Reset();
        foreach (var key in record.difs ?? [])
            Find(key)?.SetHasWin(true);
    }
}

/// <summary>The difficulties won on one level, as the profile keeps them.</summary>
internal sealed class SideLevelSave
{
    public int lv;
    public int[]? difs;
}
