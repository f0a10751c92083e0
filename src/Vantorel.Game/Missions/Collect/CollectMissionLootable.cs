using Vantorel.Match;

namespace Vantorel.Missions.Collect;

/// <summary>How often the collect-item event's item drops, by play mode and then by level.</summary>
public class CollectMissionLootable : Asset
{
    public CategoryLootable[] categoryLootables = [];

    /// <summary>The category of exactly that mode, else the last; in it the row of the level, else the last.</summary>
    public Lootable GetLootable(ModePlay mode, int level)
    {
        var category = Array.Find(categoryLootables, each => each.mode == mode);
        if (category.lootables is null)
            category = categoryLootables.LastOrDefault();
        var rows = category.lootables ?? [];
        var row = Array.FindIndex(rows, each => each.levelRange.X <= level && level <= each.levelRange.Y);
        return row >= 0 ? rows[row] : rows.LastOrDefault();
    }

    public struct CategoryLootable
    {
        public ModePlay mode;
        public Lootable[] lootables;
    }

    public struct Lootable()
    {
        /// <summary>Both ends included.</summary>
        public Vector2 levelRange = default;

        /// <summary>The percent of kills that drop, while the quotas allow.</summary>
        public int enemyChance = 0;
        public Vector2 waveDrop = default;
        public Vector2 enemyDrop = default;

        /// <summary>The percent of boss damage thresholds that drop.</summary>
        public int bossChance = 0;

        /// <summary>The damage that earns a boss's first, second… drop.</summary>
        public int[] bossDamages = [];
        public Vector2 bossDrop = default;

        public readonly int BossDamageLevel => bossDamages?.Length ?? 0;

        /// <summary>From 1; beyond the last threshold no damage is enough.</summary>
        public readonly int GetDamage(int level) =>
            level >= 1 && level <= BossDamageLevel ? bossDamages![level - 1] : int.MaxValue;
    }
}
