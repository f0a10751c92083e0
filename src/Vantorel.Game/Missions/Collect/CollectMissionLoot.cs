/*
 * Decides when the event's item drops during a match and spawns it from a pool. Level start picks
 * a drop table by bonus, mode and level, draws the quotas, refills the chance bags and attaches
 * the kill and damage handlers. Each wave start renews the wave quota, and those handlers then
 * spend the counters. Level completion, destruction or a spent quota in a level without boss
 * thresholds detaches them again.
 */
using Vantorel.Data.Bonuses;
using Vantorel.Match;
using Vantorel.Match.Pickups;
using Vantorel.Missions.Checkers;

namespace Vantorel.Missions.Collect;

/// <summary>
/// Drops the collect-item event's item in a match: a quota for the level and for each wave, a share of kills, and
/// a drop for each threshold of damage to a boss.
/// </summary>
public class CollectMissionLoot : Component
{
    private const int PoolSize = 5;
    private const int BagSize = 100;

    public required CollectMissionData data;
    public LootData[] datas = [];
    public Vector2 randomPosX;
    public Vector2 randomPosY;
    public required ItemLootIngame itemTemplate;
    public ModePlay modeFilter;

    private readonly ShuffleBag<bool> enemyRandomBag = new(BagSize);
    private readonly ShuffleBag<bool> bossRandomBag = new(BagSize);
    private CollectMissionLootable? lootableData;
    private CollectMissionLootable.Lootable lootable;
    private int enemyDropped;
    private int maxEnemyDrop;
    private int waveDropped;
    private int waveMaxDrop;
    private int bossDropped;
    private int maxBossDrop;

    // Left over from the last level played with this component, and counted towards the next threshold.
    private decimal damage;
    private decimal requireDamage;
    private int damageLevel;
    private Routine? stopping;

    public int EnemyDropped => enemyDropped;
    public int MaxEnemyDrop => maxEnemyDrop;
    public int WaveMaxDrop => waveMaxDrop;
    public int BossDropped => bossDropped;

    public CollectMissionLootable? GetLootData(int bonus)
    {
        // The first range that holds the bonus wins. A bonus outside them all takes the last
        // entry's table, and an empty list gives null.
        foreach (var each in datas)
        {
            if (each.range.X <= bonus && bonus <= each.range.Y)
                return each.data;
        }

        return datas.LastOrDefault().data;
    }

    /// <summary>No more drops in this level.</summary>
    public void RemoveListener()
    {
        // Detaching waits one frame, so a call from inside the kill handler does not remove that
        // handler while it runs. A repeated call restarts the wait.
        stopping?.Stop();
        stopping = StartRoutine(StopNextFrame());
    }

    protected override void OnCreate()
    {
        itemTemplate.CreatePool(PoolSize);
        // Tested once, at creation: without an unlocked event and a timer whose CanFinish is
        // false, this component hears no level events and drops nothing.
        if (!data.CheckUnlocked() || CollectMissionTimer.Optional is not { CanFinish: false })
            return;
        EventDispatcher.Instance.AddListener<EventKey.LevelStarted>(OnLevelStarted);
        EventDispatcher.Instance.AddListener<EventKey.WaveStarted>(OnWaveStarted);
        EventDispatcher.Instance.AddListener<EventKey.LevelCompleted>(OnLevelCompleted);
    }

    protected override void OnDestroyed()
    {
        stopping?.Stop();
        if (!EventDispatcher.Initialized)
            return;
        EventDispatcher.Instance.RemoveListener<EventKey.LevelStarted>(OnLevelStarted);
        EventDispatcher.Instance.RemoveListener<EventKey.WaveStarted>(OnWaveStarted);
        EventDispatcher.Instance.RemoveListener<EventKey.LevelCompleted>(OnLevelCompleted);
        StopDrops();
    }

    private void OnLevelStarted(EventKey.LevelStarted started)
    {
        if (!MissionFilter.Mode(modeFilter, started.Mode))
            return;

        lootableData = GetLootData((int)BenefitSystem.GetRealValueBonus(BonusEnum.MissionItem));
        if (lootableData is not null)
            lootable = lootableData.GetLootable(started.Mode, started.Level);

        damageLevel = 1;
        // Damage level 1 pairs with the first threshold. With no thresholds, the requirement is
        // one above int.MaxValue and the damage handler is not attached below.
        requireDamage = lootable.BossDamageLevel > 0 ? lootable.bossDamages[0] : 2_147_483_648m;
        enemyDropped = 0;
        maxEnemyDrop = Between(lootable.enemyDrop);
        waveDropped = 0;
        waveMaxDrop = Between(lootable.waveDrop);
        if (maxEnemyDrop > 0)
            Refill(enemyRandomBag, lootable.enemyChance);
        if (lootable.BossDamageLevel > 0)
        {
            Refill(bossRandomBag, lootable.bossChance);
            bossDropped = 0;
            maxBossDrop = Between(lootable.bossDrop);
            EventDispatcher.Instance.AddListener<EventKey.TakeDamage>(OnTakeDamage);
        }

        EventDispatcher.Instance.AddListener<EventKey.EnemyDead>(OnEnemyDead);
    }

    /// <summary>The last wave owes at least one of the drops still owed.</summary>
    private void OnWaveStarted(EventKey.WaveStarted started)
    {
        var lowest = (int)lootable.waveDrop.X;
        if (started.IsLastWave && enemyDropped < maxEnemyDrop && lowest <= 0)
            lowest = 1;
        waveDropped = 0;
        // This raises only the wave's limit: a range of 0 to 2 becomes 1 to 2, but a kill must
        // still draw a true from the bag.
        waveMaxDrop = Between(new Vector2(lowest, lootable.waveDrop.Y));
    }

    private void OnLevelCompleted(EventKey.LevelCompleted completed) => StopDrops();

    private void OnEnemyDead(EventKey.EnemyDead dead)
    {
        var at = dead.Character.Object.Position;
        if (dead.EnemyType == EnemyType.Boss)
        {
            // A boss's death gives one item if its damage drops fell short of the quota. The
            // counters then start afresh for the next boss, and the enemy and wave quotas are
            // untouched.
            if (bossDropped < maxBossDrop)
                Drop(1, at);
            bossDropped = 0;
            maxBossDrop = Between(lootable.bossDrop);
            return;
        }

        // The bag is asked last, so a kill refused by a quota uses up no draw.
        if (enemyDropped >= maxEnemyDrop || waveDropped >= waveMaxDrop || !enemyRandomBag.Next())
            return;
        Drop(1, at);
        waveDropped++;
        enemyDropped++;
        // With boss thresholds the handler must stay attached, because boss deaths also arrive
        // through it.
        if (enemyDropped >= maxEnemyDrop && lootable.BossDamageLevel == 0)
            RemoveListener();
    }

    /// <summary>At most one threshold a hit; these drops are not held to the boss's quota.</summary>
    private void OnTakeDamage(EventKey.TakeDamage hit)
    {
        if (hit.Victim.CharacterType != CharacterType.Boss)
            return;
        damage += (decimal)hit.Damage;
        if (damage <= requireDamage)
            return;

        // The excess carries over: with 90 gathered and 100 required, a hit of 30 passes the
        // threshold and leaves 20 towards the next. Exactly 100 would not pass.
        damage -= requireDamage;
        damageLevel++;
        requireDamage = lootable.GetDamage(damageLevel);
        // A failed draw still spends the threshold, as the level has already moved on.
        if (!bossRandomBag.Next())
            return;
        Drop(1, hit.Victim.Object.Position);
        bossDropped++;
    }

    private void Drop(int amount, Vector2 at)
    {
        for (var item = 0; item < amount; item++)
        {
            var offset = new Vector2(Rng.Range(randomPosX.X, randomPosX.Y), Rng.Range(randomPosY.X, randomPosY.Y));
            // Nothing spawns unless a game exists and is in its playing state.
            if (Game.Optional?.IsState(GameState.Playing) ?? false)
                itemTemplate.Spawn(at + offset).SetItem(new ItemStack(PrefSaver.instance.CollectMissionItem, 1));
        }
    }

    private IEnumerable<Wait> StopNextFrame()
    {
        yield return Wait.Frame;
        StopDrops();
    }

    private void StopDrops()
    {
        // The level and wave listeners stay, so the next level start can attach these two again.
        EventDispatcher.Instance.RemoveListener<EventKey.TakeDamage>(OnTakeDamage);
        EventDispatcher.Instance.RemoveListener<EventKey.EnemyDead>(OnEnemyDead);
    }

    /// <summary>
    /// The upper bound of Range is exclusive, hence the added one: a range of 1 to 3 can give 1, 2
    /// or 3. Fractions are cut off first.
    /// </summary>
    private static int Between(Vector2 range) => Rng.Range((int)range.X, (int)range.Y + 1);

    private static void Refill(ShuffleBag<bool> bag, int chance)
    {
        bag.Clear();
        // A chance of 30 puts 30 true and 70 false entries in the bag; 100 or more makes them all
        // true, zero or less all false.
        for (var slot = 0; slot < BagSize; slot++)
            bag.Add(slot < chance);
    }

    /// <summary>A drop table for a range of the mission item bonus, both ends included.</summary>
    public struct LootData
    {
        public Vector2 range;
        public CollectMissionLootable data;
    }
}
