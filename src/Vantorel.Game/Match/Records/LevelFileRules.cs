/*
 * Checks the records of a wave and yields a readable line for each fault, with one overload for
 * enemies and one for rocks. Both are iterators, so nothing is checked until the result is
 * enumerated, and a faulty record does not stop the check of those after it.
 */
namespace Vantorel.Match.Records;

/// <summary>What a wave's records must hold for the wave to play and to end. The content check applies it to every file.</summary>
public static class LevelFileRules
{
    private const float LatestEntry = 30;
    private const float FieldHalfWidth = 3.6f;

    /// <summary>One line for each fault, naming the record by its position from 0.</summary>
    public static IEnumerable<string> Problems(EnemyData[] records, int catalogueSize)
    {
        if (records.Length == 0)
            yield return "it places no enemy, so the wave would never end";

        // Counted over the whole file first, because a swap needs a partner that may stand later
        // in the list.
        var swappers = records.Count(record => record.moveData.isSwapped);
        foreach (var (index, record) in records.Index())
        {
            var (stat, attack, move) = (record.statData, record.attackData, record.moveData);
            // Gathered per record so that one place below adds the enemy's position, and one
            // record can report several faults.
            var faults = new List<string>();
            if (stat.typeEnemy < 0 || stat.typeEnemy >= catalogueSize)
                faults.Add($"typeEnemy {stat.typeEnemy} is not in the catalogue of {catalogueSize}");
            if (move.totalPaths.Length == 0)
                faults.Add("its path has no point");
            if (move.isNewAppear is < 0 or > 2)
                faults.Add($"isNewApear {move.isNewAppear} is none of 0, 1 and 2");
            // 0 is allowed and 30 is not.
            if (move.delayTimeStart is < 0 or >= LatestEntry)
                faults.Add($"delayTimeStart {move.delayTimeStart} is outside 0 to {LatestEntry}");
            // isLoop plays no part here: an enemy that fires needs a positive timeLoop either way.
            if (attack.isFire && attack.timeLoop <= 0)
                faults.Add("it fires with no timeLoop");
            if (stat.isShield && stat.timeDelayShield <= 0)
                faults.Add("its shield has no timeDelayShield");
            if (move.moveToChar && move.durationMoveToChar <= 1)
                faults.Add("durationMoveToChar is 1 or less");
            if (move.isSquidMove && move.durationSquidMove <= 0.5f)
                faults.Add("durationSquidMove is 0.5 or less");
            // One swapper in the file gives a count of 1 and is reported; two are enough.
            if (move.isSwapped && swappers < 2)
                faults.Add("it swaps, but has nobody to swap with");
            if (stat.dropType is < 0 or > 2 || stat.dropBonusEnemy is < 0 or > 2)
                faults.Add("dropType and dropBonusEnemy go from 0 to 2");

            foreach (var fault in faults)
                yield return FormattableString.Invariant($"enemy {index}: {fault}");
        }
    }

    public static IEnumerable<string> Problems(RockData[] rocks, int catalogueSize)
    {
        if (rocks.Length == 0)
            yield return "it drops no rock, so the wave would never end";

        foreach (var (index, rock) in rocks.Index())
        {
            // Rock types count from 1 and enemy types from 0: with a catalogue of 5, rocks take 1
            // to 5 and enemies 0 to 4.
            if (rock.type < 1 || rock.type > catalogueSize)
                yield return FormattableString.Invariant(
                    $"rock {index}: type {rock.type} is not from 1 to {catalogueSize}"
                );
            // Both edges, -3.6 and 3.6, are still inside.
            if (Math.Abs(rock.x) > FieldHalfWidth)
                yield return FormattableString.Invariant($"rock {index}: x {rock.x} is outside the field");
        }
    }
}
