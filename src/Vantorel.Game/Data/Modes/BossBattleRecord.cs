/*
 * Copies progress between the live boss data and a compact saved form. Write turns each boss into
 * a record, and Read brings back records from either of two layouts, converting the older one.
 * Restore then puts a record into a boss. Fights are matched by their position alone, so the order
 * of a boss's difficulties must stay as it is.
 */
namespace Vantorel.Data.Modes;

/// <summary>The progress against one boss, as the profile keeps it.</summary>
internal sealed class BossBattleRecord
{
    private const int SavedDifficulties = 3;

    public Fight[]? m;
    public bool hgg;

    public static string Write(IEnumerable<LevelBossBattleData> bosses) =>
        SavedJson.Write(new SaveData { lvls = [.. bosses.Select(Of)] });

    /// <summary>Reads this form or the older one; null when nothing is saved.</summary>
    public static BossBattleRecord[]? Read(string? json) =>
        SavedJson.Read<SaveDataOld>(json)?.levels?.Select(Converted).ToArray() ?? SavedJson.Read<SaveData>(json)?.lvls;

    /// <summary>
    /// Overwrites all progress of the boss; whatever the record lacks goes back to closed, with no
    /// wins and no gem drops.
    /// </summary>
    public void Restore(LevelBossBattleData boss)
    {
        boss.HasGetGift = hgg;
        foreach (var (index, fight) in boss.modeBossBattleDatas.Index())
        {
            var saved = m?.ElementAtOrDefault(index) ?? new();
            // Setting either count dispatches events, during a load too. The win count comes last,
            // so that handlers of OnCompleteLevelBoss find the fight's other values in place.
            fight.GemDropTimes = saved.g;
            fight.HasUnlock = saved.u;
            fight.WinTimes = saved.w;
        }
    }

    private static BossBattleRecord Of(LevelBossBattleData boss)
    {
        var fights = boss.modeBossBattleDatas.Select(each =>
            Fight.Of(each.HasUnlock, each.WinTimes, each.GemDropTimes)
        );
        // Brings each record to exactly three fights: a boss with one difficulty is written as
        // that fight and two blanks, while a fourth difficulty would not be saved.
        var blanks = Enumerable.Repeat(new Fight(), SavedDifficulties);
        return new() { m = [.. fights.Concat(blanks).Take(SavedDifficulties)], hgg = boss.HasGetGift };
    }

    /// <summary>
    /// A boss saved without fights keeps a null list, which Restore reads as blanks.
    /// </summary>
    private static BossBattleRecord Converted(BossOld old) =>
        new()
        {
            m = old.modeSaveDatas?.Select(each => Fight.Of(each.hasUnlock, each.winTimes, each.gemDropTimes)).ToArray(),
            hgg = old.hasGetGift,
        };

    internal sealed class Fight
    {
        public bool u;
        public int w;
        public int g;

        public static Fight Of(bool unlocked, int wins, int gemDrops) =>
            new()
            {
                u = unlocked,
                w = wins,
                g = gemDrops,
            };
    }

    private sealed class SaveData
    {
        public BossBattleRecord[]? lvls;
    }

    private sealed class SaveDataOld
    {
        public BossOld[]? levels = null;
    }

    private sealed class BossOld
    {
        public FightOld[]? modeSaveDatas = null;
        public bool hasGetGift = false;
    }

    private sealed class FightOld
    {
        public bool hasUnlock = false;
        public int winTimes = 0;
        public int gemDropTimes = 0;
    }
}
