using Vantorel.Characters.Bosses;
using Vantorel.Data.Modes;
using Vantorel.Match.Levels;
using Vantorel.Match.Spawners;

namespace Vantorel.Tests.Data;

public class PvpLevelDataTests : DataTest
{
    private static PvpLevelData Duels => GameResource.PvpLevelData;

    [Theory]
    [InlineData(9, -1)]
    [InlineData(10, 0)]
    [InlineData(29, 0)]
    [InlineData(30, 1)]
    [InlineData(250, 5)]
    public void Played_matches_fall_into_classes_from_the_first_threshold(int matches, int matchClass) =>
        Assert.Equal(matchClass, Duels.GetMatchCountRange(matches));

    [Theory]
    [InlineData(0, new[] { 0, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData(10, new[] { 1, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData(60, new[] { 1, 2, 3, 0, 0, 0, 0, 0 })]
    [InlineData(250, new[] { 1, 2, 3, 4, 5, 6, 0, 0 })]
    public void Each_class_of_played_matches_meets_one_more_special_boss(int matches, int[] specials)
    {
        var record = PrefSaver.UserPvpData;
        record.SetMatchCount(matches);
        PrefSaver.UserPvpData = record;

        Assert.Equal(specials, Enumerable.Range(1, 8).Select(boss => Duels.GetPvpBossId(6 * boss - 1)));
    }

    [Fact]
    public void A_match_has_a_boss_in_every_sixth_wave_each_new_and_stronger_than_the_one_before()
    {
        Duels.Generate(combatPower: 0);

        var waves = Duels.PvpWaves;
        Assert.Equal(48, waves.Length);
        int[] bossIndexes =
        [
            .. waves.Index().Where(each => each.Item.type == WaveType.Boss).Select(each => each.Index),
        ];
        Assert.Equal([5, 11, 17, 23, 29, 35, 41, 47], bossIndexes);
        Assert.Equal(8, bossIndexes.Select(index => waves[index]).Distinct().Count());

        // The first range starts its bosses at 2000 health and adds 1000 with each boss wave.
        Assert.Equal(
            [2000, 3000, 4000, 5000, 6000, 7000, 8000, 9000],
            bossIndexes.Select(index => (int)MathF.Round(Health(waves[index])))
        );

        var taken = Enumerable.Range(0, 49).Select(_ => Duels.NextWave()).ToList();
        Assert.Equal([.. waves, null], taken);
        Assert.False(Duels.HasNextWave());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(100_000, 0)]
    [InlineData(100_001, 1)]
    [InlineData(-5, 0)] // no range holds it, so the first one does
    public void A_power_picks_the_range_that_holds_it_or_the_first(int power, int range) =>
        Assert.Equal(range, Duels.GetLevelIndexByCombatPower(power));

    private static SpawnBossPvP Spawner(WaveData wave) =>
        wave.WaveTemplate.GetInChildren<SpawnBossPvP>(includeInactive: true)!;

    private static float Health(WaveData wave)
    {
        var spawner = Spawner(wave);
        return spawner
            .bosses[(int)spawner.difficult - 1]
            .Object.GetAllInChildren<PartBossBase>(includeInactive: true)
            .Sum(part => part.hpMax);
    }
}
