using Vantorel.Match;

namespace Vantorel.Data.Modes;

/// <summary>The mode in which the campaign's bosses are fought one at a time, and how far the player has got in it.</summary>
public class BossBattleData : Asset, ISaveable
{
    /// <summary>In the order in which they open, by which they are saved.</summary>
    public LevelBossBattleData[] bossBattleLevels = [];

    public int GetBossLevelCount() => bossBattleLevels.Length;

    public LevelBossBattleData[] GetAllBossLevel() => bossBattleLevels;

    /// <summary>The boss at that index, or the nearest one.</summary>
    public LevelBossBattleData GetLevelBossBattle(int levelBoss) =>
        bossBattleLevels[Math.Clamp(levelBoss, 0, bossBattleLevels.Length - 1)];

    /// <param name="mode">The difficulty less one.</param>
    public ModeBossBattleData GetModeBossBattle(int levelBoss, int mode) =>
        GetLevelBossBattle(levelBoss).modeBossBattleDatas[mode];

    /// <summary>Opens the bosses that have been earned, but never one after a closed one.</summary>
    public void CheckUnlockLevel(int levelCampainIndex)
    {
        LevelBossBattleData? previous = null;
        foreach (var boss in bossBattleLevels)
        {
            if (!boss.HasUnlock())
            {
                if (!boss.CanUnlock(previous, levelCampainIndex))
                    return;
                boss.Unlock();
            }

            previous = boss;
        }
    }

    /// <summary>0 while none is open.</summary>
    public int HighestUnlockedBossIndex() =>
        Math.Max(0, Array.FindLastIndex(bossBattleLevels, boss => boss.HasUnlock()));

    /// <summary>How many bosses have been beaten at that difficulty.</summary>
    public int CalulateNumberBossUnlock(DifficultMode mode) =>
        bossBattleLevels.Sum(boss => boss.modeBossBattleDatas.Count(fight => fight.mode == mode && fight.HadWin()));

    public string SaveToJson() => BossBattleRecord.Write(bossBattleLevels);

    public void LoadFromJson(string? json)
    {
        var saved = BossBattleRecord.Read(json) ?? Array.ConvertAll(bossBattleLevels, _ => new BossBattleRecord());
        foreach (var (record, boss) in saved.Zip(bossBattleLevels))
            record.Restore(boss);
    }
}
