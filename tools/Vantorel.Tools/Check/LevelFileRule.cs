/*
 * Tests level files in three steps: the form of each text asset in the level folders, then the
 * records named by waves, then those named by rock waves. The later steps load through
 * ReadLevelDataHelper and pass the records to LevelFileRules.Problems with the length of the
 * matching catalogue array. That catalogue comes from GameResource, which must be filled
 * beforehand.
 */
using Vantorel.Data;
using Vantorel.Match.Levels;
using Vantorel.Match.Records;
using Vantorel.Match.Spawners;

namespace Vantorel.Tools.Check;

/// <summary>
/// Every level file must be a JSON array, every wave that names one must find its stat and move files of equal length,
/// and their records must be playable. Each breach names the file.
/// </summary>
public sealed class LevelFileRule : IContentRule
{
    public IEnumerable<string> Breaches(LoadedContent content)
    {
        foreach (var (path, file) in content.All<TextAsset>())
        {
            if (IsLevelFile(path) && !LenientJson.Parse(file.Text).IsArray)
                yield return $"{path}: a level file must be a JSON array of records";
        }

        var catalogue = GameResource.EnemyBasicResource;
        // A wave with an empty name refers to no file and is left out. Distinct makes a file that
        // several waves share load once and report its problems once.
        var waves = content.All<WaveData>().Select(each => each.Value.nameData).Where(name => name.Length > 0);
        foreach (var name in waves.Distinct())
        {
            var records = ReadLevelDataHelper.LoadEnemyData(name);
            // A null result covers a missing or malformed file as well as a stat and move pair of
            // unequal length. There are no records to examine then, so the loop goes on to the
            // next name.
            if (records is null)
            {
                yield return $"{ReadLevelDataHelper.pathDataFolder}{name}: missing, malformed, or not as long as {ReadLevelDataHelper.pathMoveFolder}{name}";
                continue;
            }

            foreach (var problem in LevelFileRules.Problems(records, catalogue.enemes.Length))
                yield return $"{ReadLevelDataHelper.pathDataFolder}{name}: {problem}";
        }

        // Rock names are not filtered for emptiness as wave names are, so an empty one is also
        // loaded and reported if that yields null.
        var rockFiles = content.All<SpawnRockWave>().Select(each => each.Value.nameData);
        foreach (var name in rockFiles.Distinct())
        {
            var rocks = ReadLevelDataHelper.LoadRockData(name);
            if (rocks is null)
            {
                yield return $"{ReadLevelDataHelper.pathDataFolder}{name}: missing or malformed";
                continue;
            }

            foreach (var problem in LevelFileRules.Problems(rocks, catalogue.rocks.Length))
                yield return $"{ReadLevelDataHelper.pathDataFolder}{name}: {problem}";
        }
    }

    /// <summary>
    /// Both folders count, so move files are held to the array form too. The comparison is ordinal,
    /// and a path in different case is not taken for a level file.
    /// </summary>
    private static bool IsLevelFile(string path) =>
        path.StartsWith(ReadLevelDataHelper.pathDataFolder, StringComparison.Ordinal)
        || path.StartsWith(ReadLevelDataHelper.pathMoveFolder, StringComparison.Ordinal);
}
