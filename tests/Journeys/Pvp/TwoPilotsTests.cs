using Vantorel.Tools;

namespace Vantorel.Journeys.Pvp;

/// <summary>Two games of their own on one server meet in a bet room, fight to opposite results and rematch.</summary>
public class TwoPilotsTests
{
    [Fact]
    public async Task Two_pilots_on_one_server_duel_see_opposite_results_and_rematch()
    {
        var outcome = await Cores.InChainAsync("sim", "pvp");
        Assert.True(outcome.Held, outcome.Output);
    }
}
