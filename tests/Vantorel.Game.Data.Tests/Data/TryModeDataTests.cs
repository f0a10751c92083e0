using Vantorel.Characters.Bosses;
using Vantorel.Match.Levels;

namespace Vantorel.Tests.Data;

public class TryModeDataTests : GameTest
{
    [Fact]
    public void A_try_names_the_boss_kinds_and_placed_enemies_of_its_waves_but_leaves_rock_waves_alone()
    {
        Content["Maps/Data/TryMix.json"] = """[{ "typeEnemy": 3 }, { "typeEnemy": 5 }, { "typeEnemy": 3 }]""";
        Content["Maps/Move/TryMix.json"] = "[{}, {}, {}]";
        Content["Levels/TryMix1-1.yaml"] = """
            children:
              spawner:
                SpawnLevel: { enemiesInTemplate: [foe] }
                children: { foe: { EnemyBase: { type: Enemy } } }
            """;
        Content["Levels/TryBoss1-1.yaml"] = """
            children:
              spawner:
                SpawnBoss: { bosses: [easy, hard] }
                children:
                  easy: { BossBase: { type: Boss, nameBoss: Easy, parts: [] } }
                  hard: { BossBase: { type: Boss, nameBoss: Hard, parts: [] } }
            """;
        Content["Data/TryModeData.yaml"] = """
            !TryModeData
            tryLevel:
              trayWaves:
                - randomWaves:
                    - { preName: TryMix, level: 1, wave: 1, nameData: TryMix }
                    - { preName: TryBoss, level: 1, wave: 1, type: Boss }
                - randomWaves:
                    - { preName: TryRock, level: 1, wave: 1, type: Rock, nameData: TryMix }
            """;
        Restart();

        var slots = GameResource.TryModeData.Level.trayWaves;
        var (mix, boss, rocks) = (slots[0].randomWaves[0], slots[0].randomWaves[1], slots[1].randomWaves[0]);

        Assert.Equal([3, 5], mix.indexBasicEnemies);
        Assert.Equal(["foe"], mix.templateEnemies.Select(enemy => enemy.Object.Name));
        Assert.Equal("Easy", boss.Boss?.nameBoss);
        Assert.Empty(rocks.indexBasicEnemies);
    }
}
