using Vantorel.Data.Modes;
using Vantorel.Match.Levels;

namespace Vantorel.Tests.Data;

public class EndlessDataTests : DataTest
{
    public EndlessDataTests() =>
        Author(
            "Data/EndlessModeData.yaml",
            """
            !EndlessData
            endlessStages:
              - minLevel: 1
                maxLevel: 5
                numberEndlessWave: 10
                endlessBossWaveInfors:
                  - { spawnWaveNumber: 5, waveData: { preName: BossA, type: Boss } }
                  - { spawnWaveNumber: 10, waveData: { preName: BossB, type: Boss } }
              - { minLevel: 7, maxLevel: 9, numberEndlessWave: 3, endlessBossWaveInfors: [{ spawnWaveNumber: 3, waveData: {} }] }
              - { minLevel: 4, maxLevel: 4, numberEndlessWave: 5, endlessBossWaveInfors: [{ spawnWaveNumber: 5, waveData: {} }] }
            """
        );

    private static EndlessData Endless => GameResource.EndlessModeData;

    [Fact]
    public void A_run_opens_a_level_up_then_lends_two_different_later_waves_of_each_level_around_its_bosses()
    {
        for (var run = 0; run < 20; run++)
        {
            Endless.GenerateEndlessLevel(0);
            var waves = Endless.EndlessLevels.Select(Origin).ToList();

            Assert.Equal(10, waves.Count);
            for (var opening = 0; opening < 3; opening++)
                Assert.True(waves[opening] is ({ } position and >= 1 and <= 4, var wave) && wave == opening);
            Assert.Equal(("BossA", "BossB"), (Endless.EndlessLevels[4].preName, Endless.EndlessLevels[9].preName));

            // Level 1 lends the fourth and sixth waves, level 2 the seventh and eighth, level 3 the ninth.
            int?[] lenders = [0, null, 0, 1, 1, 2];
            Assert.Equal(lenders, waves[3..9].Select(origin => origin.Level));
            Assert.All(
                waves[3..9].Where(origin => origin.Level is not null),
                origin => Assert.InRange(origin.Wave, 4, 9)
            );
            Assert.NotEqual(waves[3], waves[5]);
            Assert.NotEqual(waves[6], waves[7]);
        }
    }

    [Fact]
    public void A_stage_costs_ten_energy_unless_content_says_otherwise() =>
        Assert.Equal((21, 10), (Endless.endlessStages[1].SpendStart.Id, Endless.endlessStages[1].SpendStart.Amount));

    [Theory]
    [InlineData("1 1 1 4 5", 4, 5)]
    [InlineData("1 1 1 5 5 4", 5, 4)] // the second draw is made again until it differs from the first
    [InlineData("1 1 1 0 5", 4, 5)] // nothing below the fifth wave is lent
    public void A_level_s_second_lent_wave_is_drawn_again_until_it_differs(string draws, int first, int second)
    {
        Rng.Source = new ScriptedRanges(new(draws.Split(' ').Select(int.Parse)));

        Endless.GenerateEndlessLevel(0);

        Assert.Equal(
            [(0, first), (0, second)],
            new[] { Endless.EndlessLevels[3], Endless.EndlessLevels[5] }.Select(Origin)
        );
    }

    [Theory]
    [InlineData(1, new[] { 7, 8 })]
    [InlineData(2, new[] { 4 })] // one level: the opening draws the level after it
    public void The_opening_draws_from_the_level_numbers_one_above_the_range(int stage, int[] positions)
    {
        var seen = new HashSet<int>();
        for (var run = 0; run < 30; run++)
        {
            Endless.GenerateEndlessLevel(stage);
            seen.UnionWith(Endless.EndlessLevels.Take(2).Select(wave => Origin(wave).Level!.Value));
        }

        Assert.Equal(positions, seen.Order());
    }

    // Levels 1 to 20: the opening takes its waves from the ten level positions 1 to 10, so at most from level 11.
    [Fact]
    public void A_long_stage_opens_with_waves_of_the_ten_levels_after_its_first()
    {
        Author(
            "Data/EndlessModeData.yaml",
            """
            !EndlessData
            endlessStages:
              - { minLevel: 1, maxLevel: 20, numberEndlessWave: 2 }
            """
        );
        Rng.Source = new ScriptedRanges(new([99, 0]));

        Endless.GenerateEndlessLevel(0);

        Assert.Equal([(10, 0), (1, 1)], Endless.EndlessLevels.Select(Origin));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_stage_that_does_not_exist_leaves_the_last_run_alone(int stage)
    {
        Endless.GenerateEndlessLevel(0);
        var before = Endless.EndlessLevels;

        Endless.GenerateEndlessLevel(stage);

        Assert.Same(before, Endless.EndlessLevels);
        Assert.Equal(0, Endless.GetMaxWaveOfStage(stage));
    }

    /// <summary>The campaign level, by position, and the index of the wave in it; none for a boss of the stage.</summary>
    private static (int? Level, int Wave) Origin(WaveData wave)
    {
        foreach (var (position, level) in GameResource.LevelCollection.levels.Index())
        {
            if (level.waveDatas.IndexOf(wave) is >= 0 and var index)
                return (position, index);
        }

        return (null, -1);
    }

    private sealed class ScriptedRanges(Queue<int> values) : RandomSource(0)
    {
        /// <summary>Keeps each scripted value within the bounds asked for, as any real draw would be.</summary>
        public override int Range(int from, int to) =>
            values.TryDequeue(out var value)
                ? (to > from ? Math.Clamp(value, from, to - 1) : from)
                : base.Range(from, to);
    }
}
