using Vantorel.Match;
using Vantorel.Match.Drops;

namespace Vantorel.Tests.Match;

public class DropTests : GameTest
{
    private static void Unlock(params int[] shipIndexes)
    {
        foreach (var index in shipIndexes)
            GameResource.ShipData.GetShipByIndex(index)!.Unlock();
    }

    [Theory]
    [InlineData(ModePlay.Endless, 0, 90, 300)] // the first ship of an endless run favours the weaker ships
    [InlineData(ModePlay.Endless, 3, 110, 300)]
    [InlineData(ModePlay.Campaign, 0, 110, 300)]
    public void Locked_ships_pass_their_weight_on_to_the_ships_below_them(
        ModePlay mode,
        int droppedSoFar,
        float best,
        float first
    )
    {
        Unlock(0, 3);

        // Ships 2 and 1 are locked: 2 leaves 50 to each of 1 and 0, and 1 then leaves its 150 to 0.
        var weights = ShipDraw.SetupShipPercent(mode, droppedSoFar);

        Assert.Equal([new(3, best, true), new(0, first, true)], weights);
    }

    [Fact]
    public void Ships_above_the_best_unlocked_one_are_never_drawn()
    {
        Unlock(0, 1);

        Assert.Equal([1, 0], ShipDraw.SetupShipPercent(ModePlay.Campaign, 0).Select(ship => ship.Id));
    }

    [Fact]
    public void No_ship_drops_more_than_five_times_in_a_match_nor_the_one_being_flown()
    {
        Unlock(0);
        var manager = Manager();

        manager.DropShip(Vector2.Zero, currentShipIndex: 0, timePass: 0);
        Assert.Empty(manager.Object.Children);

        for (var drop = 0; drop < 7; drop++)
            manager.DropShip(Vector2.Zero, currentShipIndex: 4, timePass: 0);
        Assert.Equal(5, manager.Object.Children.Count);
    }

    [Theory]
    [InlineData(5, true, 2f)]
    [InlineData(5, false, 0.5f)]
    [InlineData(15, true, 4f)]
    [InlineData(25, true, 3f)] // later levels keep what the enemy asked for
    public void Early_campaign_levels_let_power_ups_fall_again_soon(int levelIndex, bool isRock, float seconds)
    {
        PrefData.ModePlay = ModePlay.Campaign;
        PrefData.DifficultMode = DifficultMode.Medium;
        PrefData.CurrentLevelCampain = levelIndex;
        var manager = Manager();

        manager.DropUpPowerWithTimePass(Vector2.Zero, isRock, timePass: 3);
        Step((int)(seconds * 60) - 3);
        manager.DropUpPowerWithTimePass(Vector2.Zero, isRock, timePass: 3);
        Assert.Single(manager.Object.Children);

        // A forced one falls whatever the wait.
        manager.ForceDropUpPower(Vector2.Zero);
        Step(6);
        manager.DropUpPowerWithTimePass(Vector2.Zero, isRock, timePass: 3);
        Assert.Equal(3, manager.Object.Children.Count);
    }

    [Fact]
    public void Try_mode_drops_neither_ships_nor_drones()
    {
        PrefData.ModePlay = ModePlay.Try;
        Unlock(0, 1, 2);
        GameResource.ShipData.GetAllDrone().First().Unlock();
        var manager = Manager();

        manager.DropShip(Vector2.Zero, currentShipIndex: 5, timePass: 0);
        manager.DropDrone(Vector2.Zero, timePass: 0);

        Assert.Empty(manager.Object.Children);
    }

    private static DropItemManager Manager() =>
        Assets.Load<SceneObject>("Pickups/DropItemManager").Copy().Require<DropItemManager>();
}
