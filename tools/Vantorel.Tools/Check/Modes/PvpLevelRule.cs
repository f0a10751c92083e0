/*
 * Tests the duel settings in two parts: limits on the whole PvpLevelData, and the campaign levels
 * that each of its ranges can draw. Breaches gathers the counts first and checks them through
 * Demands.Of, then OfRange works out every level a range reaches and compares it with the campaign
 * list. The limits come largely from constants of PvpLevelData, so a change to those shifts what
 * this rule accepts.
 */
using Vantorel.Data;
using Vantorel.Data.Modes;
using Vantorel.Match.Levels;
using Vantorel.Tools.Check.Economy;

namespace Vantorel.Tools.Check.Modes;

/// <summary>A duel draws its waves from campaign levels that exist, and its draw of an unused boss ends.</summary>
public sealed class PvpLevelRule : IContentRule
{
    private const string Where = "Data/PvpLevelData";
    private const int MostRanges = 6;

    /// <summary>A level may lend its wave 9, or wave 8 when wave 9 is its boss.</summary>
    private const int LeastWaves = 10;

    /// <summary>The fallback of the late boss waves has eight numbers below the last but one.</summary>
    private const int LeastBosses = PvpLevelData.LateBossCount + 2;

    public IEnumerable<string> Breaches(LoadedContent content)
    {
        var duels = GameResource.PvpLevelData;
        var levels = GameResource.LevelCollection.levels;
        // A boss needs both a campaign level with a boss wave and an entry in pvpBossWaves, so the
        // smaller count decides: 12 such levels and 9 entries make 9 bosses.
        var bosses = Math.Min(levels.Count(level => level.HasWaveType(WaveType.Boss)), duels.pvpBossWaves.Length);
        // Integer division drops the remainder, so waves after the last full group bring no boss.
        var bossWaves = duels.maxLevelPvp / PvpLevelData.WavesPerBoss;
        return
        [
            .. Demands.Of(
                Where,
                (duels.pvpLevelRanges.Length is > 0 and <= MostRanges, $"it needs one to {MostRanges} ranges"),
                (
                    duels.playedMatchConfigs.Length <= PvpLevelData.SpecialBossCount
                        && duels.playedMatchConfigs.Zip(duels.playedMatchConfigs.Skip(1)).All(p => p.First < p.Second),
                    $"at most {PvpLevelData.SpecialBossCount} thresholds of played matches, ascending"
                ),
                (
                    bossWaves <= PvpLevelData.LateBossCount,
                    $"{duels.maxLevelPvp} waves bring {bossWaves} bosses, and the draw of an unused one of the last {PvpLevelData.LateBossCount} would never end"
                ),
                (bosses >= LeastBosses, $"it has {bosses} bosses, and needs {LeastBosses}"),
                (
                    duels.pvpBossWavesWithId.Length >= PvpLevelData.SpecialBossCount
                        && duels.pvpBossDifficultConfigs.Length >= PvpLevelData.SpecialBossCount,
                    $"each of the {PvpLevelData.SpecialBossCount} special bosses needs a wave and a difficulty"
                )
            ),
            .. duels.pvpLevelRanges.SelectMany((range, index) => OfRange(range, index + 1, levels)),
        ];
    }

    private static IEnumerable<string> OfRange(PvPLevelRangeData range, int number, List<LevelData> levels)
    {
        // Repeats the draw for each step from 0 to LastRisingWave, since both bounds rise with the
        // step. The upper bound is excluded, but the lower is always taken. A start of (1, 4)
        // rising by (2, 2) gives 1 to 3 at step 0 and 3 to 5 at step 1. Distinct then leaves level
        // 3 in once, so a bad level is reported once for its range.
        var drawn = Enumerable
            .Range(0, PvPLevelRangeData.LastRisingWave + 1)
            .SelectMany(step =>
            {
                var low = range.startWave.x + range.incRatio.x * step;
                var high = range.startWave.y + range.incRatio.y * step;
                return Enumerable.Range(low, Math.Max(1, high - low));
            })
            .Distinct()
            .Order();
        foreach (var level in drawn)
        {
            // This test must stay ahead of the next one, which uses level - 1 as an index into the
            // list.
            if (level < 1 || level > levels.Count)
                yield return $"{Where}: range {number} draws level {level}, which the campaign does not have";
            else if (levels[level - 1].WaveCount < LeastWaves)
                yield return $"{Where}: range {number} draws level {level}, which has fewer than {LeastWaves} waves";
        }
    }
}
