/*
 * Checks the health bonus of endless mode, first as plain numbers for each wave and then on the
 * enemies of a running match. The match loads the same wave object twice, since a bonus written
 * into that shared object would add up.
 */
using Vantorel.Characters;
using Vantorel.Data;
using Vantorel.Match;
using Vantorel.Match.Records;
using Vantorel.Match.Spawners;
using Vantorel.Persistence;

namespace Vantorel.Tests.Match;

public class SpawnerTests : GameTest
{
    /// <summary>
    /// Enemies and rocks have separate scales: both get 2 at wave 3, but wave 10 gives 7 and 12.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 2, 2)]
    [InlineData(9, 6, 8)]
    [InlineData(10, 7, 12)]
    [InlineData(25, 8, 16)]
    public void Endless_waves_toughen_enemies_and_rocks_in_steps(int wave, float enemyBonus, float rockBonus) =>
        Assert.Equal((enemyBonus, rockBonus), (SpawnLevel.GetBonusHp(wave), SpawnRockWave.GetBonusHp(wave)));

    [Fact]
    public void The_endless_bonus_is_given_to_each_enemy_and_never_piles_up_in_the_shared_wave()
    {
        (PrefData.IsCompleteTutorial, PrefData.DifficultMode) = (true, DifficultMode.Medium);
        (PrefData.ModePlay, PrefData.CurrentStageEndless, PrefData.CurrentWaveEndless) = (ModePlay.Endless, 0, 8);
        GameResource.EndlessModeData.GenerateEndlessLevel(0);
        var wave = GameResource.CurrentWaveEndless(8)!; // the tenth is the stage's boss
        // The health each enemy should have: the written value plus a single bonus of 4.
        var written = ReadLevelDataHelper
            .LoadEnemyData(wave.nameData)!
            .Select(record => record.statData.hp + 4)
            .ToHashSet();

        Scenes.Load(2);
        AssertEveryoneHasOneBonus(written);
        // If the first load had changed the wave itself, enemies would now carry the bonus twice,
        // as hp + 8.
        Battle.Match!.gameLoader.Load(wave);
        AssertEveryoneHasOneBonus(written);
    }

    private static void AssertEveryoneHasOneBonus(HashSet<float> written)
    {
        Step(60 * 9);
        var enemies = Battle.Match!.gameLoader.Enemies;
        // A check over all enemies passes on an empty list, so there must be some first.
        Assert.NotEmpty(enemies);
        Assert.All(enemies, enemy => Assert.Contains(enemy.HpMax, written));
    }
}
