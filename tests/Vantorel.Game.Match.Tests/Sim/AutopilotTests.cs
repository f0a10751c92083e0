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

    /// <summary>
    /// A lesser ship's pickup is kept clear of along the way it falls; one that falls too near a wall to be let past on
    /// that side makes the whole side dear, the more the nearer the wall, so that the ship leaves the corner for the
    /// open side instead of being pressed into it.
    /// </summary>
    [Fact]
    public void The_pilot_keeps_clear_of_a_lesser_pickup_along_its_fall_and_out_of_the_corner_beside_it()
    {
        var fall = new Vector2(0, -1.8f);
        var middle = Shunned.Of(Vector2.Zero, fall, sideReach: 3.3f);
        Assert.True(middle.Cost(new(0, -2.5f)) > 0);
        Assert.True(middle.Cost(new(0.5f, -1)) > middle.Cost(new(1.2f, -1)));
        Assert.Equal(0, middle.Cost(new(0, -5)));
        Assert.Equal(0, middle.Cost(new(2, -1)));
        Assert.Equal(middle.Cost(new(-0.8f, -1)), middle.Cost(new(0.8f, -1)));

        var byTheWall = Shunned.Of(new(-2.4f, 0), fall, sideReach: 3.3f);
        var (corner, under, open) = (
            byTheWall.Cost(new(-3.2f, -3)),
            byTheWall.Cost(new(-2.4f, -3)),
            byTheWall.Cost(new(-1.2f, -3))
        );
        Assert.True(corner > under && under > open, $"corner {corner}, under {under}, open side {open}");
        Assert.Equal(0, byTheWall.Cost(new(0.5f, -3)));
    }
}
