using Vantorel.Data.Bonuses;
using Vantorel.Match;
using Vantorel.Match.Drops;

namespace Vantorel.Tests.Match;

/// <summary>The drop rules tried on both sides of each of their edges.</summary>
public class DropEdgeTests : GameTest
{
    // Ships 4 to 1 are locked and pass all their weight down to ship 0, which then weighs the sum of the table's
    // first five entries; ship 5 keeps its own.
    [Theory]
    [InlineData(ModePlay.Endless, 0, 70, 470)]
    [InlineData(ModePlay.Endless, 1, 90, 490)]
    [InlineData(ModePlay.Endless, 2, 110, 500)]
    [InlineData(ModePlay.Endless, 3, 130, 530)]
    [InlineData(ModePlay.Endless, 9, 130, 530)]
    [InlineData(ModePlay.Campaign, 1, 130, 530)]
    public void Each_endless_ship_drop_of_a_match_takes_the_next_table_until_the_fourth(
        ModePlay mode,
        int droppedSoFar,
        float best,
        float first
    )
    {
        foreach (var index in new[] { 0, 5 })
            GameResource.ShipData.GetShipByIndex(index)!.Unlock();

        var weights = ShipDraw.SetupShipPercent(mode, droppedSoFar);

        Assert.Equal([5, 0], weights.Select(ship => ship.Id));
        Assert.Equal(best, weights[0].PercentBonus, 0.01f);
        Assert.Equal(first, weights[1].PercentBonus, 0.01f);
    }

    // With the whole fleet unlocked no weight moves, so each ship weighs just its own entry of the table in use.
    [Theory]
    [InlineData(ModePlay.Endless, 0, new[] { 100f, 100, 100, 90, 80, 70, 60, 50, 40, 30 })]
    [InlineData(ModePlay.Endless, 1, new[] { 100f, 100, 100, 100, 90, 90, 90, 80, 80, 70 })]
    [InlineData(ModePlay.Endless, 2, new[] { 100f, 100, 100, 100, 100, 110, 110, 120, 120, 120 })]
    [InlineData(ModePlay.Endless, 3, new[] { 100f, 100, 100, 110, 120, 130, 140, 150, 160, 170 })]
    [InlineData(ModePlay.BossBattle, 0, new[] { 100f, 100, 100, 110, 120, 130, 140, 150, 160, 170 })]
    public void Every_ship_of_a_full_fleet_weighs_its_own_entry_of_the_table(
        ModePlay mode,
        int droppedSoFar,
        float[] byShip
    )
    {
        for (var index = 0; index < 10; index++)
            GameResource.ShipData.GetShipByIndex(index)!.Unlock();

        var weights = ShipDraw.SetupShipPercent(mode, droppedSoFar);

        Assert.Equal(byShip, weights.OrderBy(ship => ship.Id).Select(ship => ship.PercentBonus));
    }

    // Ships 5, 3 and 0 are unlocked and a VIP level gives a lucky-ship bonus of 50. Ship 5 alone weighs 130 x 1.5;
    // locked ship 4 leaves 120 / 4 to each of the four after it, locked ship 2 its 130 / 2 to each of the two after
    // it, and locked ship 1 its 195 to ship 0: 100 + 30 + 65 + 195.
    [Fact]
    public void The_best_unlocked_ship_alone_takes_the_lucky_ship_bonus()
    {
        foreach (var index in new[] { 0, 3, 5 })
            GameResource.ShipData.GetShipByIndex(index)!.Unlock();
        var vip = GameResource.VipData.GetFirstVip()!;
        vip.benefits = [new() { actions = [new AddValueBonusAction { bonus = BonusEnum.LuckyShip, value = 50 }] }];
        GameResource.VipData.VipPoint = vip.RequirePoint;

        var weights = ShipDraw.SetupShipPercent(ModePlay.Campaign, droppedSoFar: 0);

        Assert.Equal([5, 3, 0], weights.Select(ship => ship.Id));
        Assert.Equal([195f, 140f, 390f], weights.Select(ship => ship.PercentBonus));
    }

    [Theory]
    [InlineData(9, true, 2f)]
    [InlineData(9, false, 0.5f)]
    [InlineData(10, true, 4f)]
    [InlineData(10, false, 1f)]
    [InlineData(19, false, 1f)]
    [InlineData(20, true, 3f)] // from level index 20 the enemy's own wait holds
    [InlineData(20, false, 3f)]
    public void A_power_up_closes_its_throttle_for_the_wait_of_its_campaign_level_band(
        int levelIndex,
        bool isRock,
        float seconds
    )
    {
        PrefData.ModePlay = ModePlay.Campaign;
        PrefData.DifficultMode = DifficultMode.Medium;
        PrefData.CurrentLevelCampain = levelIndex;
        var manager = Assets.Load<SceneObject>("Pickups/DropItemManager").Copy().Require<DropItemManager>();

        manager.DropUpPowerWithTimePass(Vector2.Zero, isRock, timePass: 3);
        Step((int)(seconds * 60) - 3);
        manager.DropUpPowerWithTimePass(Vector2.Zero, isRock, timePass: 3);
        Assert.Single(manager.Object.Children);

        Step(6);
        manager.DropUpPowerWithTimePass(Vector2.Zero, isRock, timePass: 3);
        Assert.Equal(2, manager.Object.Children.Count);
    }

    [Theory]
    [InlineData(ModePlay.Campaign, DifficultMode.Medium, 10, true)]
    [InlineData(ModePlay.Campaign, DifficultMode.Medium, 11, false)]
    [InlineData(ModePlay.Campaign, DifficultMode.Hard, 30, true)]
    [InlineData(ModePlay.Campaign, DifficultMode.Hard, 31, false)]
    [InlineData(ModePlay.Campaign, DifficultMode.Crazy, 60, true)]
    [InlineData(ModePlay.Campaign, DifficultMode.Crazy, 61, false)]
    [InlineData(ModePlay.BossBattle, DifficultMode.Crazy, 20, true)]
    [InlineData(ModePlay.BossBattle, DifficultMode.Crazy, 21, false)]
    [InlineData(ModePlay.Endless, DifficultMode.Medium, 1, false)]
    public void A_match_holds_a_chip_when_its_chance_reaches_the_roll(
        ModePlay mode,
        DifficultMode difficulty,
        int roll,
        bool holdsChip
    )
    {
        (PrefData.ModePlay, PrefData.DifficultMode) = (mode, difficulty);
        var manager = Assets.Load<SceneObject>("Pickups/DropItemManager").Copy().Require<DropItemManager>();
        Rng.Source = new LoadedDie(roll);

        Assert.Equal(holdsChip, manager.CanDropIngame());
    }

    // Weights 64 and 65 sum to 129, so the draw runs from 0 to 128 and a draw of half lands on 64.
    [Theory]
    [InlineData(0f, 4)]
    [InlineData(0.5f, 4)] // on the first running sum
    [InlineData(0.5078125f, 0)] // 65, one past it
    [InlineData(0.501953125f, 0)] // 64.25: the top of the draw is 128, so this is past it too
    [InlineData(1f, 0)]
    public void A_ship_draw_takes_the_first_ship_whose_running_sum_reaches_it(float draw, int ship)
    {
        Rng.Source = new LoadedDie(0, draw);

        Assert.Equal(ship, ShipDraw.GetRandomShip([new(4, 64, true), new(2, 65, true)]));
    }

    private sealed class LoadedDie(int roll, float value = 0) : RandomSource(0)
    {
        public override int Range(int from, int to) => roll;

        public override float Value => value;
    }
}
