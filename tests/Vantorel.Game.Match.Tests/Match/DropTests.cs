using Vantorel.Core.Pools;
using Vantorel.Match;
using Vantorel.Match.Drops;
using Vantorel.Match.Pickups;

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

    // Ships 5 and 0 are unlocked; ships 4 to 1 pass their weight down to ship 0. Ship 5 then weighs 70 of 540 on an
    // endless run's first ship drop, 90 of 580 on its second, 110 of 610 on its third and 130 of 660 from its fourth,
    // and a draw takes that share of the sum less one: 0.14 of 539 is 75.5, 0.14 of 579 is 81.1, 0.19 of 609 is 115.7
    // and 0.19 of 659 is 125.2.
    [Fact]
    public void Each_ship_pickup_of_an_endless_run_weighs_the_next_one_by_the_next_table()
    {
        PrefData.ModePlay = ModePlay.Endless;
        Unlock(0, 5);
        var manager = Manager();
        Rng.Source = new Draws(0.14f, 0.14f, 0.19f, 0.19f);

        for (var drop = 0; drop < 4; drop++)
            manager.DropShip(Vector2.Zero, currentShipIndex: 9, timePass: 0);

        Assert.Equal(
            [0, 5, 0, 5],
            manager.Object.Children.Select(pickup => pickup.Require<ShipItemIngameController>().idShip)
        );
    }

    [Fact]
    public void Without_a_match_a_pickup_is_a_copy_of_its_own_and_no_chip_falls()
    {
        var manager = Manager();
        manager.powerUp.CreatePool(1);

        var pickup = manager.ForceDropItem(manager.powerUp, Vector2.One);
        manager.DropChipByID(0, 0, 31);

        Assert.False(PoolManager.IsSpawned(pickup));
        Assert.Equal([pickup], manager.Object.Children);
    }

    private static DropItemManager Manager() =>
        Assets.Load<SceneObject>("Pickups/DropItemManager").Copy().Require<DropItemManager>();

    private sealed class Draws(params float[] values) : RandomSource(0)
    {
        private readonly Queue<float> values = new(values);

        public override float Value => values.Dequeue();
    }
}
