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
        Content["Fixtures/Match.yaml"] = """
            Game: { gameLoader: loader }
            children:
              loader: { GameLoader: { content: . } }
            """;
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
                          - { levelRange: [10, 12], enemyChance: 30, waveDrop: [100, 100], enemyDrop: [100, 100] }
                          - { levelRange: [13, 15], enemyChance: 100, waveDrop: [5, 5], enemyDrop: [2, 2], bossChance: 100, bossDamages: [1000], bossDrop: [2, 2] }
                          - { levelRange: [16, 18], enemyChance: 100, waveDrop: [200, 200], enemyDrop: [200, 200] }
            """
        );
        ReachLevel(12);
        GameResource.QuestData.LoadFromJson("");
        Assets.Load<SceneObject>("Game/HomeManagers").Copy();
        loot = Assets.Load<SceneObject>("Fixtures/Loot").Copy().Require<CollectMissionLoot>();
        enemy = new SceneObject("enemy").Add<Target>();
        boss = new SceneObject("boss").Add<Target>();
        boss.type = CharacterType.Boss;
        Assets.Load<SceneObject>("Fixtures/Match").Copy().Require<Game>().SetState(GameState.Playing);
    }

    private int Spawned => loot.itemTemplate.Object.CountSpawned();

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

    private void Hit(float damage) => EventDispatcher.Instance.Dispatch(new EventKey.TakeDamage(boss, damage));

    [Fact]
    public void Kills_drop_within_the_wave_and_level_quotas()
    {
        Starts(level: 3);
        Wave();
        Dies(enemy, 10);
        Assert.Equal(2, loot.EnemyDropped);

        Wave();
        Dies(enemy, 10);
        Assert.Equal(3, loot.EnemyDropped);
    }

    [Fact]
    public void A_mode_outside_the_filter_drops_nothing()
    {
        Starts(level: 3, ModePlay.PVP);
        Wave();
        Dies(enemy, 10);
        Assert.Equal(0, loot.EnemyDropped);
    }

    [Fact]
    public void The_last_wave_owes_a_drop_that_its_row_would_not_give()
    {
        Starts(level: 7);
        Wave(last: true);
        Assert.Equal(1, loot.WaveMaxDrop);

        Wave();
        Dies(enemy, 100);
        Assert.Equal(0, loot.EnemyDropped); // no drops in a wave of 0
    }

    [Fact]
    public void A_boss_drops_for_each_damage_threshold_and_once_more_on_death_within_its_quota()
    {
        Starts(level: 3);
        Hit(1500);
        Assert.Equal(1, loot.BossDropped);
        Hit(1000); // 1,500 of the second threshold's 2,000
        Assert.Equal(1, loot.BossDropped);
        Hit(1600);
        Assert.Equal(2, loot.BossDropped);
        Hit(1_000_000);
        Assert.Equal(2, loot.BossDropped); // no threshold is left

        Dies(boss); // the quota of one is used
        Assert.Equal(0, loot.BossDropped);
        Assert.Equal(2, Spawned);
    }

    // A level given up before its end keeps listening to boss damage, but a row without thresholds pays none.
    [Fact]
    public void A_row_without_boss_thresholds_pays_nothing_for_damage_after_a_level_that_had_them()
    {
        Starts(level: 3);
        Starts(level: 7);
        Hit(1500);
        Hit(1_000_000);

        Assert.Equal(0, Spawned);
    }

    [Fact]
    public void A_boss_killed_before_its_quota_is_used_drops_once_more_and_the_next_boss_starts_afresh()
    {
        Starts(level: 14);
        Dies(boss);
        Assert.Equal(1, Spawned);

        Hit(1001);
        Dies(boss);
        Assert.Equal(3, Spawned);
        Hit(5000); // the one threshold was passed by the boss before
        Assert.Equal(3, Spawned);
    }

    // The chance is a share of each hundred kills: a sure drop never misses, past the first hundred too.
    [Theory]
    [InlineData(11, 100, 30)]
    [InlineData(17, 150, 150)]
    public void Kills_drop_at_exactly_the_row_s_share_and_only_in_play(int level, int kills, int drops)
    {
        Starts(level);
        Wave();
        Dies(enemy, kills);
        Assert.Equal(drops, Spawned);

        Game.Instance.SetState(GameState.Win);
        Dies(enemy, 100);
        Assert.Equal(drops, Spawned);
    }

    [Fact]
    public void The_ordinary_quota_holds_a_level_with_a_boss_and_its_drops_go_on()
    {
        Starts(level: 14);
        Wave();
        Dies(enemy, 10);
        Step(2);
        Assert.Equal(2, Spawned);

        Hit(1001);
        Assert.Equal(3, Spawned);
    }

    public sealed class Target : CharacterBase
    {
        public CharacterType type = CharacterType.Enemy;

        public override CharacterType CharacterType => type;

        public override bool IsDead() => false;
    }
}
