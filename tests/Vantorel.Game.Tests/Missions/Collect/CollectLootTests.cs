/*
 * Drives the relic loot of the collect event purely through game events and reads its counters.
 * The constructor starts the event and copies a loot object with two authored rows. Starts then
 * picks the row by mode and level, Wave opens a new wave quota, and Dies and Hit report kills and
 * boss damage. A test has to call Starts before Wave, and Wave before the kills it wants counted.
 */
using Vantorel.Characters;
using Vantorel.Core.Events;
using Vantorel.Match;
using Vantorel.Missions.Collect;
using Vantorel.Tests.Data;

namespace Vantorel.Tests.Missions.Collect;

public sealed class CollectLootTests : DataTest
{
    private readonly CollectMissionLoot loot;
    private readonly Target enemy;
    private readonly Target boss;

    public CollectLootTests()
    {
        // Ranges with equal ends and chances of 100 take the luck out of the first row: 2 drops a
        // wave, 3 a level and 1 from the boss. The second row allows none in a wave.
        Author(
            "Fixtures/Loot.yaml",
            """
            extends: Events/Collect/Loot
            CollectMissionLoot:
              datas:
                - range: [0, 0]
                  data: !CollectMissionLootable
                    categoryLootables:
                      - mode: Campaign
                        lootables:
                          - { levelRange: [1, 5], enemyChance: 100, waveDrop: [2, 2], enemyDrop: [3, 3], bossChance: 100, bossDamages: [1000, 2000], bossDrop: [1, 1] }
                          - { levelRange: [6, 9], enemyChance: 30, waveDrop: [0, 0], enemyDrop: [4, 4] }
            """
        );
        // The campaign has to be past level 10 when the managers are copied, so that an event is
        // already running when the loot is created.
        ReachLevel(12);
        GameResource.QuestData.LoadFromJson("");
        Assets.Load<SceneObject>("Game/HomeManagers").Copy();
        loot = Assets.Load<SceneObject>("Fixtures/Loot").Copy().Require<CollectMissionLoot>();
        enemy = new SceneObject("enemy").Add<Target>();
        boss = new SceneObject("boss").Add<Target>();
        // Dies derives the reported enemy type from this, so it must be set before a test reports
        // the boss dead.
        boss.type = CharacterType.Boss;
    }

    private static void Starts(int level, ModePlay mode = ModePlay.Campaign) =>
        EventDispatcher.Instance.Dispatch(new EventKey.LevelStarted(mode, DifficultMode.Medium, level));

    private static void Wave(bool last = false) =>
        EventDispatcher.Instance.Dispatch(new EventKey.WaveStarted(ModePlay.Campaign, DifficultMode.Medium, last));

    private static void Dies(Target who, int times = 1)
    {
        for (var kill = 0; kill < times; kill++)
            EventDispatcher.Instance.Dispatch(
                new EventKey.EnemyDead(
                    who,
                    ModePlay.Campaign,
                    DifficultMode.Medium,
                    who.type == CharacterType.Boss ? EnemyType.Boss : EnemyType.Enemy,
                    3,
                    1
                )
            );
    }

    /// <summary>
    /// Only reports the damage; the target has no health that would go down.
    /// </summary>
    private void Hit(float damage) => EventDispatcher.Instance.Dispatch(new EventKey.TakeDamage(boss, damage));

    [Fact]
    public void Kills_drop_within_the_wave_and_level_quotas()
    {
        Starts(level: 3);
        Wave();
        // Ten kills at a chance of 100 would give ten drops, but the wave stops at 2.
        Dies(enemy, 10);
        Assert.Equal(2, loot.EnemyDropped);

        Wave();
        // The new wave allows 2 again, yet the level has only 3 - 2 = 1 left.
        Dies(enemy, 10);
        Assert.Equal(3, loot.EnemyDropped);
    }

    [Fact]
    public void A_mode_outside_the_filter_drops_nothing()
    {
        // The fixture lists Campaign alone, so no row applies, although the level is within range.
        Starts(level: 3, ModePlay.PVP);
        Wave();
        Dies(enemy, 10);
        Assert.Equal(0, loot.EnemyDropped);
    }

    [Fact]
    public void The_last_wave_owes_a_drop_that_its_row_would_not_give()
    {
        // Level 7 takes the second row, whose wave quota is 0; the last wave raises it to 1.
        Starts(level: 7);
        Wave(last: true);
        Assert.Equal(1, loot.WaveMaxDrop);

        Wave();
        // At a chance of 30, a hundred kills would almost surely drop something if the quota let
        // them.
        Dies(enemy, 100);
        Assert.Equal(0, loot.EnemyDropped); // no drops in a wave of 0
    }

    [Fact]
    public void A_boss_drops_for_each_damage_threshold_and_once_more_on_death_within_its_quota()
    {
        Starts(level: 3);
        // 1500 is past the threshold of 1000 but not that of 2000, which the next hit passes.
        Hit(1500);
        Assert.Equal(1, loot.BossDropped);
        Hit(2600);
        Assert.Equal(2, loot.BossDropped);
        Hit(1_000_000);
        Assert.Equal(2, loot.BossDropped); // no threshold is left

        Dies(boss); // the quota of one is used
        // The 2 from the thresholds are gone as well: the count starts over once the boss is dead.
        Assert.Equal(0, loot.BossDropped);
    }

    /// <summary>
    /// A bare character to name in the events. It never counts as dead, so the same object can be
    /// reported killed many times.
    /// </summary>
    public sealed class Target : CharacterBase
    {
        public CharacterType type = CharacterType.Enemy;

        public override CharacterType CharacterType => type;

        public override bool IsDead() => false;
    }
}
