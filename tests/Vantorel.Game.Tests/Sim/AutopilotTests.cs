using Vantorel.Data;
using Vantorel.Tools.Sim;

namespace Vantorel.Tests.Sim;

public class AutopilotTests : GameTest
{
    /// <summary>
    /// A built-up ship that took a plain one's pickup would fly the rest of the match on a gun that no power-up can
    /// raise, and the waves of later levels would outlast it.
    /// </summary>
    [Fact]
    public void The_pilot_turns_down_a_ship_pickup_only_when_it_is_the_lesser_ship()
    {
        var ships = GameResource.ShipData.ships;
        foreach (var ship in ships.Take(3))
            ship.Unlock();
        foreach (var stat in ships[2].stats)
            stat.SetCurrentLevel(12);

        Assert.True(Autopilot.Weakens(offered: 0, flown: 2));
        Assert.False(Autopilot.Weakens(offered: 2, flown: 0));
        Assert.False(Autopilot.Weakens(offered: 2, flown: 2));
        // An unbuilt ship is no step down from another unbuilt one of the same grade.
        Assert.False(Autopilot.Weakens(offered: 1, flown: 0));
    }
}
