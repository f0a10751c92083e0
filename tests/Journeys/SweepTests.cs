using Vantorel.Tools;

namespace Vantorel.Journeys;

/// <summary>
/// The sweeps that fly vulnerable find out a build whose ship cannot be hurt, and a sweep's flights do not steer
/// each other.
/// </summary>
public class SweepTests
{
    [Theory]
    [InlineData("campaign", "5")]
    [InlineData("bosses", "1")]
    public async Task A_ship_that_no_hit_gets_through_to_fails_the_sweep(string sweep, string levels)
    {
        var outcome = await ChildProcess.RunAsync("sim", sweep, "--levels", levels, "--unhurtable");

        Assert.False(outcome.Held, outcome.Output);
        Assert.Contains("must lose", outcome.Output);
        Assert.Contains("control flight FAILED", outcome.Output);
    }

    /// <summary>
    /// A level flown alone and after another: its figures (the shots, the enemy fire, the stalls, the threat, the
    /// seconds it took) come out the same on each difficulty, whatever had been flown before it.
    /// </summary>
    [Fact]
    public async Task A_level_feels_the_same_flown_alone_and_after_another()
    {
        var alone = ChildProcess.RunAsync("sim", "feel", "--levels", "81");
        var after = ChildProcess.RunAsync("sim", "feel", "--levels", "41,81");

        var (first, second) = (Told(await alone), Told(await after));
        Assert.Equal(3, first.Count);
        Assert.Equal(first, second);
    }

    private static List<string> Told(Outcome outcome) =>
        [
            .. outcome
                .Output.Split('\n')
                .Where(line =>
                    line.StartsWith("level 81 ", StringComparison.Ordinal)
                    && line.Contains("player_shots_on_screen", StringComparison.Ordinal)
                )
                .Select(line => line.Trim()),
        ];
}
