using Vantorel.Tools;

namespace Vantorel.Journeys;

/// <summary>A sweep's flights do not steer each other. Apart from the other sweeps, so that they run side by side.</summary>
public class FeelSweepTests
{
    /// <summary>
    /// A level flown alone and after another: its figures (the shots, the enemy fire, the stalls, the threat, the
    /// seconds it took) come out the same on each difficulty, whatever had been flown before it.
    /// </summary>
    [Fact]
    public async Task A_level_feels_the_same_flown_alone_and_after_another()
    {
        var alone = Cores.InChainAsync("sim", "feel", "--levels", "81");
        var after = Cores.InChainAsync("sim", "feel", "--levels", "41,81");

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
