/*
 * Loads each campaign wave from level 1-1 to 120-10 and collects the mini-bosses its spawners hold
 * as templates, without running a match. One pass fills a list of level, wave, number and summed
 * part health, and the assertions then regroup that list by block and by number. NumberOf supplies
 * the number from the class name of the attack component.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Vantorel.Characters.Bosses;
using Vantorel.Match.Spawners;
using Vantorel.Patterns;

namespace Vantorel.Tests.Match;

public partial class MiniBossWaveTests : GameTest
{
    [Fact]
    public void The_campaign_meets_every_mini_boss_once_a_block_and_each_comes_back_tougher()
    {
        var met = new List<(int Level, int Wave, int Number, float Health)>();
        for (var level = 1; level <= 120; level++)
        for (var wave = 1; wave <= 10; wave++)
        {
            var spawner = Assets.Load<SceneObject>($"Levels/Level{level}-{wave}").GetAllInChildren<SpawnLevel>();
            foreach (var mini in spawner.SelectMany(each => each.EnemiesInTemplate).OfType<MiniBossBase>())
                met.Add((level, wave, NumberOf(mini), mini.parts.Sum(part => part.hpMax)));
        }

        Assert.Equal(Enumerable.Range(1, 11), met.Select(each => each.Number).Distinct().Order());
        Assert.All(met, each => Assert.True(each.Wave < 10, "a mini-boss shares the boss's wave"));
        // Integer division puts levels 1 to 4 in block 0 and 117 to 120 in block 29. A block
        // without a mini-boss forms no group here, so the count below has to notice it.
        Assert.All(met.GroupBy(each => (each.Level - 1) / 4), block => Assert.Single(block));
        Assert.Equal(29, met.Count); // every block of four levels but the first
        Assert.All(
            met.GroupBy(each => each.Number),
            meetings => Assert.Equal(meetings.OrderBy(each => each.Level), meetings.OrderBy(each => each.Health))
        );
    }

    private static int NumberOf(MiniBossBase mini)
    {
        // A component class whose name starts with MiniBoss7Component gives 7. Any other name
        // leaves the group empty, and int.Parse then throws and fails the test.
        var pattern = mini.Object.GetAllInChildren<EnemyAttackComponent>().First().GetType().Name;
        return int.Parse(PatternNumber().Match(pattern).Groups[1].Value, CultureInfo.InvariantCulture);
    }

    [GeneratedRegex(@"^MiniBoss(\d+)Component")]
    private static partial Regex PatternNumber();
}
