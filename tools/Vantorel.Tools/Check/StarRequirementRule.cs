using Vantorel.Data;

namespace Vantorel.Tools.Check;

/// <summary>
/// Every difficulty of the campaign can be reached: a player who wins all that is open, difficulty after difficulty
/// and level after level, gathers the stars that each requires.
/// </summary>
public sealed class StarRequirementRule : IContentRule
{
    public IEnumerable<string> Breaches(LoadedContent content)
    {
        var levels = GameResource.LevelCollection.levels;
        var won = levels.Select(level => new bool[level.difficultData.Length]).ToList();
        var stars = 0;
        for (var progressed = true; progressed; )
        {
            progressed = false;
            for (var index = 0; index < levels.Count && (index == 0 || won[index - 1][0]); index++)
            {
                var difficulties = levels[index].difficultData;
                for (var step = 0; step < difficulties.Length; step++)
                {
                    if (won[index][step] || (step > 0 && !won[index][step - 1]))
                        continue;
                    if (stars < difficulties[step].statRequire)
                        break;
                    (won[index][step], progressed) = (true, true);
                    stars++;
                }
            }
        }

        foreach (var (index, level) in levels.Index())
        {
            var first = Array.IndexOf(won[index], false);
            if (first >= 0)
                yield return $"Data/LevelCollection: level {index + 1} difficulty {first + 1} needs "
                    + $"{level.difficultData[first].statRequire} stars, but only {stars} can be earned without it";
        }
    }
}
