/*
 * Verifies that the waves an endless stage draws can be supplied by the campaign levels in its
 * range. Breaches names each stage by its number and hands all of OfStage's pairs to Demands.Of.
 * OfStage settles the range first, because its later steps look levels up by position, then
 * examines the opening levels, the lent waves, the order of bosses and the size of the pool.
 */
using Vantorel.Data;
using Vantorel.Data.Modes;
using Vantorel.Tools.Check.Economy;

namespace Vantorel.Tools.Check.Modes;

/// <summary>A stage draws its run from campaign levels that exist, and the draw of two different waves ends.</summary>
public sealed class EndlessStageRule : IContentRule
{
    private const int OpeningLevels = 10;

    /// <summary>Two different waves from index 4 on, before the boss.</summary>
    private const int LeastWavesBeforeBoss = EndlessStage.FirstLentWave + 2;

    public IEnumerable<string> Breaches(LoadedContent content) =>
        GameResource.EndlessModeData.EndlessStages.SelectMany(
            (stage, index) => Demands.Of($"Data/EndlessModeData: stage {index + 1}", [.. OfStage(stage)])
        );

    private static IEnumerable<(bool, string)> OfStage(EndlessStage stage)
    {
        var count = GameResource.LevelCollection.levels.Count;
        var (lo, hi) = (stage.minLevel, stage.maxLevel);
        // The start must be below the count, not equal to it, because the opening uses lo as a
        // position counted from 0. Stopping here keeps the lookups below from meeting a level that
        // does not exist.
        if (lo < 1 || lo > hi || hi > count || lo >= count)
        {
            yield return (false, $"its levels {lo} to {hi} must lie within 1 to {count}, and begin below {count}");
            yield break;
        }

        // Gives positions from lo up to but not including the smaller of lo + 10 and hi, and at
        // least lo itself. A range of 5 to 30 gives positions 5 to 14, which are levels 6 to 15; a
        // range of 5 to 5 gives position 5 alone.
        var opening = Enumerable.Range(lo, Math.Max(1, Math.Min(lo + OpeningLevels, hi) - lo));
        foreach (var position in opening)
        {
            var waves = GameResource.GetLevelResource(position)!.WaveCount;
            yield return (waves >= EndlessStage.OpeningWaves, $"level {position + 1} opens it with {waves} waves");
        }

        for (var number = lo; number <= hi; number++)
        {
            var waves = GameResource.GetLevelResource(number - 1)!.WaveCountWithoutBoss;
            yield return (
                waves >= LeastWavesBeforeBoss,
                $"level {number} has {waves} waves before its boss; fewer than {LeastWavesBeforeBoss} never draws two"
            );
        }

        int[] bosses = [.. stage.endlessBossWaveInfors.Select(boss => boss.spawnWaveNumber)];
        // The length test comes first so that the first and last entries can be read. Zip pairs
        // each boss with the next: 5, 10, 15 gives (5, 10) and (10, 15), and two bosses on one
        // wave fail.
        yield return (
            bosses.Length > 0
                && bosses.Zip(bosses.Skip(1)).All(pair => pair.First < pair.Second)
                && bosses[0] >= 1
                && bosses[^1] == stage.numberEndlessWave,
            $"its bosses must stand in ascending waves, the last at wave {stage.numberEndlessWave}"
        );

        // Each level of the range, both ends included, lends two waves on top of the opening ones,
        // so levels 3 to 7 lend 10. Boss waves are subtracted from the demand because they do not
        // come from this pool.
        var pool = EndlessStage.OpeningWaves + 2 * (hi - lo + 1);
        yield return (
            stage.numberEndlessWave - bosses.Length <= pool,
            $"it needs more than the {pool} waves that its levels lend"
        );
    }
}
