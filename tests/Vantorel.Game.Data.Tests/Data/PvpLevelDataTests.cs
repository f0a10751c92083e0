using Vantorel.Characters.Bosses;
using Vantorel.Data.Modes;
using Vantorel.Match;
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
    [InlineData(59, 1)]
    [InlineData(60, 2)]
    [InlineData(99, 2)]
    [InlineData(100, 3)]
    [InlineData(149, 3)]
    [InlineData(150, 4)]
    [InlineData(209, 4)]
    [InlineData(210, 5)]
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

    [Theory]
    [InlineData(100_000, 0)] // the top of the first range
    [InlineData(160_000, 1)] // the top of the second, which the third does not hold
    [InlineData(160_001, 2)]
    [InlineData(int.MaxValue, 5)]
    public void A_range_holds_its_top_power(int power, int range) =>
        Assert.Equal(range, Duels.GetLevelIndexByCombatPower(power));

    // 10 played matches are class 0, 30 class 1: a special boss needs class 1 and a draw of 10 or less out of 0 to 99.
    [Theory]
    [InlineData(30, 0, true)]
    [InlineData(30, 10, true)]
    [InlineData(30, 11, false)]
    [InlineData(250, 10, true)]
    [InlineData(29, 0, false)]
    [InlineData(9, 0, false)]
    public void A_special_boss_comes_with_eleven_chances_in_a_hundred_from_the_second_class(
        int matches,
        int draw,
        bool special
    )
    {
        PrefSaver.SetMatchCount(matches);
        Rng.Source = new Ends(draw);

        Assert.Equal(special, Duels.CanGererateSpecialBoss());
    }

    // B bosses in use; boss wave k of range r draws from (r + 2)(k - 1) + 1 up to (r + 2)k + 2, left out, unless that
    // top reaches B - 1: then from B - 9 up to B - 1. Every candidate is drawn once before the pool runs dry.
    [Theory]
    [InlineData(30, 1, 2, 4, 7)]
    [InlineData(30, 3, 3, 11, 16)]
    [InlineData(30, 6, 1, 1, 9)]
    [InlineData(30, 6, 3, 17, 25)] // a top of 26, short of 29
    [InlineData(30, 6, 4, 21, 28)] // a top of 34 would pass 29
    [InlineData(27, 4, 4, 18, 25)] // a top of exactly 26 takes the last eight already
    [InlineData(28, 4, 4, 19, 25)] // the same top, short of 27
    public void A_boss_wave_draws_each_boss_of_its_stride_once(int bosses, int range, int bossWave, int low, int high)
    {
        Duels.pvpBossWaves = Duels.pvpBossWaves[..bosses];
        Duels.maxLevelPvp = 0;
        Duels.GeneratePvp(range);
        var waveIndex = 6 * bossWave - 1;

        int[] drawn =
        [
            .. Enumerable.Range(low, high - low + 1).Select(_ => Duels.GetRandombossLevelByCP(range, waveIndex)),
        ];

        Assert.Equal(Enumerable.Range(low, high - low + 1), drawn.Order());
    }

    // Range 1's first boss wave draws from bosses 1 to 4; boss b is the wave at position b - 1.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 3)]
    public void An_ordinary_boss_wave_is_the_wave_of_the_number_drawn(bool highest, int position)
    {
        Duels.maxLevelPvp = 0;
        Duels.GeneratePvp(1);
        Rng.Source = new Ends(highest ? Ends.Top : Ends.Bottom, Ends.Bottom);

        Assert.Same(Duels.pvpBossWaves[position], Duels.RandomWaveBoss(1, 5));
    }

    [Fact]
    public void A_new_match_may_draw_again_the_bosses_the_last_one_used()
    {
        Duels.maxLevelPvp = 0;
        Duels.GeneratePvp(1);
        int[] first = [.. Enumerable.Range(0, 4).Select(_ => Duels.GetRandombossLevelByCP(1, 5))];
        Assert.Equal([1, 2, 3, 4], first.Order());

        Duels.GeneratePvp(1);
        Rng.Source = new Ends(Ends.Bottom);

        Assert.Equal(1, Duels.GetRandombossLevelByCP(1, 5));
    }

    // Range 1 draws its levels from 10 + 3t up to 18 + 4t, left out, with t the wave index up to 13. Every fourth
    // campaign level ends with a boss, and its boss wave is never lent.
    [Theory]
    [InlineData(3, false, false, 19, 3)] // the first eight waves keep their place
    [InlineData(7, true, false, 45, 7)]
    [InlineData(8, false, false, 34, 0)] // from the ninth wave the place is drawn
    [InlineData(10, false, true, 40, 8)] // a level with a boss lends waves 0 to 8
    [InlineData(9, true, true, 53, 9)] // one without lends 0 to 9
    [InlineData(14, false, false, 49, 0)] // as the fourteenth wave
    public void An_ordinary_wave_comes_from_a_level_of_its_range(
        int waveIndex,
        bool highestLevel,
        bool highestWave,
        int level,
        int wave
    )
    {
        Rng.Source = new Ends(highestLevel ? Ends.Top : Ends.Bottom, highestWave ? Ends.Top : Ends.Bottom);

        var levels = GameResource.LevelCollection.levels;
        Assert.Equal(level % 4 == 0, levels[level - 1].HasWaveType(WaveType.Boss));
        Assert.Same(levels[level - 1].waveDatas[wave], Duels.RandomWaveNormal(1, waveIndex));
    }

    // Range 3 runs from Medium to Hard and range 6 from Hard to Crazy, both ends included.
    [Theory]
    [InlineData(3, false, DifficultMode.Medium)]
    [InlineData(3, true, DifficultMode.Hard)]
    [InlineData(6, false, DifficultMode.Hard)]
    [InlineData(6, true, DifficultMode.Crazy)]
    public void An_ordinary_boss_is_as_hard_as_either_end_of_its_range(int range, bool highest, DifficultMode mode)
    {
        Duels.maxLevelPvp = 0;
        Duels.GeneratePvp(range);
        Rng.Source = new Ends(Ends.Bottom, highest ? Ends.Top : Ends.Bottom);

        Assert.Equal(mode, Spawner(Duels.RandomWaveBoss(range, 11)).difficult);
    }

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

    /// <summary>Gives each whole number drawn in turn: a number of its own, or the lowest or highest of the draw.</summary>
    private sealed class Ends(params int[] picks) : RandomSource(0)
    {
        public const int Bottom = int.MinValue;
        public const int Top = int.MaxValue;

        private readonly Queue<int> picks = new(picks);

        public override int Range(int from, int to) =>
            picks.Dequeue() switch
            {
                Bottom => from,
                Top => to - 1,
                var pick => pick,
            };
    }
}
