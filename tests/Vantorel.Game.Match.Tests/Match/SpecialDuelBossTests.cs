/*
 * Checks that the special duels with ids 1 to 6 bring in Boss25 to Boss30 in that order, each in
 * three strengths. For each id the spawner in the stored template is read first, then the wave is
 * created, and the boss name is collected for the final comparison with the boss assets.
 */
using Vantorel.Characters.Bosses;
using Vantorel.Data;
using Vantorel.Match.Spawners;

namespace Vantorel.Tests.Match;

public class SpecialDuelBossTests : GameTest
{
    [Fact]
    public void Each_special_duel_wave_brings_the_three_difficulties_of_one_of_the_last_six_bosses()
    {
        var duels = GameResource.PvpLevelData;
        var met = new List<string>();
        for (var id = 1; id <= 6; id++)
        {
            // The wave that a duel creates has its boss's health set, so the variants are told apart before.
            var spawner = duels.pvpBossWavesWithId[id - 1].WaveTemplate.GetAllInChildren<SpawnBossPvP>().Single();
            Assert.Equal(3, spawner.bosses.Select(boss => boss.parts.Sum(part => part.hpMax)).Distinct().Count());
            var wave = duels.CreatePvpBossWaveFromId(id, level: 2);
            // The created wave hands back the very spawner of the stored template, not a copy, so
            // health set for one duel stays in the shared object.
            Assert.Same(spawner, wave.WaveTemplate.GetAllInChildren<SpawnBossPvP>().Single());
            Assert.Equal(3, spawner.bosses.Length);
            Assert.Single(spawner.bosses.Select(boss => boss.nameBoss).Distinct());
            met.Add(spawner.bosses[0].nameBoss);
        }

        var lastSix = Enumerable
            .Range(25, 6)
            .Select(n => Assets.Load<SceneObject>($"Bosses/Boss{n}/Medium").Get<BossBase>()!.nameBoss);
        Assert.Equal(lastSix, met);
    }
}
