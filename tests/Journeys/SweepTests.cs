using Vantorel.Tools;

namespace Vantorel.Journeys;

/// <summary>The sweeps that fly vulnerable find out a build whose ship cannot be hurt.</summary>
public class SweepTests
{
    [Theory]
    [InlineData("campaign", "5")]
    [InlineData("bosses", "1")]
    public async Task A_ship_that_no_hit_gets_through_to_fails_the_sweep(string sweep, string levels)
    {
        var outcome = await Cores.InChainAsync("sim", sweep, "--levels", levels, "--unhurtable");

        Assert.False(outcome.Held, outcome.Output);
        Assert.Contains("must lose", outcome.Output);
        Assert.Contains("control flight FAILED", outcome.Output);
    }
}
