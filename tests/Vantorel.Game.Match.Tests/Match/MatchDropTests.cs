using Vantorel.Characters.Enemies;
using Vantorel.Characters.Players;
using Vantorel.Core.Pools;
using Vantorel.Data.Modes;
using Vantorel.Match;
using Vantorel.Match.Drops;
using Vantorel.Match.Levels;
using Vantorel.Match.Pickups;

namespace Vantorel.Tests.Match;

/// <summary>Drops in a running campaign match: the ship chip, with its roll at the start, its wave and its chance as the wave thins, and the ship pickups.</summary>
public sealed class MatchDropTests : GameTest
{
    private const int ChosenWave = 2;

    private readonly Game game;
    private readonly ScriptedDie die = new();
    private EnemyBase? template;

    public MatchDropTests()
    {
        Content["Fixtures/Match.yaml"] = """
            Game: { gameLoader: loader }
            children:
              loader: { GameLoader: { content: . } }
            """;
        Content["Fixtures/Foe.yaml"] = "EnemyBase: { type: Enemy, hpMax: 10 }";
        Restart();
        GameResource.ShipData.GetShipByIndex(0)!.Unlock();
        (PrefData.ModePlay, PrefData.DifficultMode) = (ModePlay.Campaign, DifficultMode.Medium);
        game = Assets.Load<SceneObject>("Fixtures/Match").Copy().Require<Game>();
        for (var frame = 0; frame < 600 && !game.IsState(GameState.Playing); frame++)
            Step();
        game.SetState(GameState.Playing);
        PrefData.CurrentWaveCampaign = ChosenWave;
        Rng.Source = die;
    }

    // The medium chance is 10 in 100; with three enemies left the chance is 100 / 3, so 33.
    [Theory]
    [InlineData(10, 3, 33, true)]
    [InlineData(10, 3, 34, false)]
    [InlineData(11, 3, 1, false)] // the match holds no chip
    [InlineData(10, 1, 100, true)] // one enemy left: certain
    [InlineData(10, 0, 1, false)] // the wave's last enemy: never
    public void A_death_in_the_chosen_wave_drops_the_chip_when_its_chance_reaches_the_roll(
        int matchRoll,
        int enemiesLeft,
        int deathRoll,
        bool drops
    )
    {
        var manager = Start(matchRoll);
        Spawn(enemiesLeft);

        die.Percents.Enqueue(deathRoll);
        Die();

        Assert.Equal(drops ? 1 : 0, Chips(manager));
    }

    [Fact]
    public void The_chip_waits_for_its_own_wave_and_falls_once_a_match()
    {
        // Level 1 has three waves before its boss; the level after it has two.
        var levels = GameResource.LevelCollection.levels;
        levels[0].waveDatas = [new(), new(), new(), new() { type = WaveType.Boss }];
        levels[1].waveDatas = [new(), new()];
        var manager = Start(matchRoll: 1);
        Spawn(1);

        PrefData.CurrentWaveCampaign = ChosenWave + 1;
        Die();
        PrefData.CurrentWaveCampaign = ChosenWave;
        Die();
        Die();

        Assert.Equal(1, Chips(manager));
        Assert.Contains((0, 3), die.Asked);
    }

    [Theory]
    [InlineData(GameState.Playing, 1)]
    [InlineData(GameState.Win, 0)] // a boss's chip once the match is over
    [InlineData(GameState.Lose, 0)]
    public void A_chip_falls_only_while_the_match_is_played(GameState state, int chips)
    {
        var manager = Assets.Load<SceneObject>("Pickups/DropItemManager").Copy().Require<DropItemManager>();
        game.SetState(state);

        manager.DropChipByID(1, 2, 31);

        Assert.Equal(chips, Chips(manager));
    }

    [Theory]
    [InlineData(GameState.Playing, true)]
    [InlineData(GameState.Win, false)]
    public void A_pickup_comes_from_its_pool_only_while_the_match_is_played(GameState state, bool pooled)
    {
        var manager = Assets.Load<SceneObject>("Pickups/DropItemManager").Copy().Require<DropItemManager>();
        manager.powerUp.CreatePool(1);
        game.SetState(state);

        var pickup = manager.ForceDropItem(manager.powerUp, new Vector2(1, 2));

        Assert.Equal(
            (pooled, manager.Object, new Vector2(1, 2)),
            (PoolManager.IsSpawned(pickup), pickup.Parent, pickup.LocalPosition)
        );
    }

    // A listener left behind would draw the next match's chances, and drop its chip.
    [Fact]
    public void A_manager_that_has_gone_hears_no_more_of_the_match()
    {
        var gone = Start(matchRoll: 1);
        Spawn(1);
        gone.Object.DestroyNow();
        die.Asked.Clear();

        EventDispatcher.Instance.Dispatch(new EventKey.LevelStarted(ModePlay.Campaign, DifficultMode.Medium, 1));
        Die();

        Assert.Empty(die.Asked);
    }

    // With ships 0, 1 and 3 unlocked and ship 1 flown, ship 1 weighs 50 and the others 25 each.
    [Theory]
    [InlineData(1, 1, 30)]
    [InlineData(25, 1, 30)]
    [InlineData(26, 1, 31)]
    [InlineData(75, 1, 31)]
    [InlineData(76, 1, 33)]
    [InlineData(34, 5, 31)] // the ship flown is locked: a third each
    [InlineData(33, 5, 30)]
    [InlineData(67, 5, 33)]
    public void The_chip_is_of_an_unlocked_ship_and_that_of_the_ship_flown_falls_twice_as_often(
        int roll,
        int flown,
        int chipId
    )
    {
        foreach (var index in new[] { 1, 3 })
            GameResource.ShipData.GetShipByIndex(index)!.Unlock();
        PrefData.CurrentShipIndex = flown;
        var manager = Assets.Load<SceneObject>("Pickups/DropItemManager").Copy().Require<DropItemManager>();

        die.Percents.Enqueue(roll);
        manager.DropIngame(0, 0);

        var chip = Assert.Single(manager.Object.Children).Require<ItemChipIngame>();
        int[] chipsOfOwnedShips = [30, 31, 33];
        var before = chipsOfOwnedShips.Select(id => Inventory.GetItem(id).Amount).ToList();
        chip.Claim(Assets.Load<SceneObject>("Ships/Player").Copy().Require<PlayerBase>());
        Assert.Equal(
            chipsOfOwnedShips.Select(id => id == chipId ? 1 : 0),
            chipsOfOwnedShips.Select((id, place) => Inventory.GetItem(id).Amount - before[place])
        );
    }

    [Theory]
    [InlineData(ModePlay.Campaign, 2)]
    [InlineData(ModePlay.Endless, 2)]
    [InlineData(ModePlay.Drone, 0)]
    [InlineData(ModePlay.Ship, 0)]
    public void Ship_pickups_fall_one_wait_apart_but_never_in_the_drone_and_ship_modes(ModePlay mode, int pickups)
    {
        GameResource.ShipData.GetShipByIndex(1)!.Unlock();
        PrefData.ModePlay = mode;
        var manager = Assets.Load<SceneObject>("Pickups/DropItemManager").Copy().Require<DropItemManager>();

        for (var drop = 0; drop < 3; drop++)
        {
            manager.DropShipWithTimePass(Vector2.Zero, currentShipIndex: 5, timePass: 1);
            Step(drop == 0 ? 57 : 6);
        }

        Assert.Equal(pickups, manager.Object.Children.Count);
    }

    [Fact]
    public void A_super_power_falls_once_a_wait()
    {
        var manager = Assets.Load<SceneObject>("Pickups/DropItemManager").Copy().Require<DropItemManager>();

        manager.DropSuperPowerWithTimePass(Vector2.Zero, timePass: 1);
        Step(57);
        manager.DropSuperPowerWithTimePass(Vector2.Zero, timePass: 1);
        Assert.Single(manager.Object.Children);

        Step(6);
        manager.DropSuperPowerWithTimePass(Vector2.Zero, timePass: 1);
        Assert.Equal(2, manager.Object.Children.Count);
    }

    [Theory]
    [InlineData(ModePlay.Campaign, 0)]
    [InlineData(ModePlay.Drone, 2)] // the drone that the drone mode's season names
    public void A_drone_pickup_holds_an_unlocked_drone_and_falls_from_half_a_unit_above(ModePlay mode, int expected)
    {
        var fleet = GameResource.ShipData.GetAllDrone().ToList();
        var manager = Assets.Load<SceneObject>("Pickups/DropItemManager").Copy().Require<DropItemManager>();
        PrefData.ModePlay = mode;
        SeasonGameData.Instance.Setting(new GamePlayDroneData(fleet[2].id));

        manager.DropDrone(new Vector2(1, 2), timePass: 0);
        Assert.Empty(manager.Object.Children);

        fleet[0].Unlock();
        fleet[2].Unlock();
        die.Wave = 0;
        manager.DropDrone(new Vector2(1, 2), timePass: 0);

        var pickup = Assert.Single(manager.Object.Children);
        Assert.Equal(
            (fleet[expected], new Vector2(1, 2.5f)),
            (pickup.Require<DroneItemIngame>().drone, pickup.Position)
        );
    }

    private DropItemManager Start(int matchRoll)
    {
        die.Percents.Enqueue(matchRoll);
        var manager = Assets.Load<SceneObject>("Pickups/DropItemManager").Copy().Require<DropItemManager>();
        Step();
        die.Wave = ChosenWave;
        EventDispatcher.Instance.Dispatch(new EventKey.LevelStarted(ModePlay.Campaign, DifficultMode.Medium, 1));
        return manager;
    }

    private void Spawn(int count)
    {
        template ??= Assets.Load<SceneObject>("Fixtures/Foe").Require<EnemyBase>();
        template.CreatePool(count);
        for (var index = 0; index < count; index++)
            game.gameLoader.SpawnEnemyAt(template, new Vector2(index, 3), game.Object).Initalize();
    }

    private void Die()
    {
        var dead = Assets.Load<SceneObject>("Fixtures/Foe").Copy(new Vector2(0, 2)).Require<EnemyBase>();
        EventDispatcher.Instance.Dispatch(
            new EventKey.EnemyDead(dead, ModePlay.Campaign, DifficultMode.Medium, EnemyType.Enemy, 1, ChosenWave)
        );
    }

    private static Vantorel.Data.Items.PlayerInventory Inventory => GameResource.PlayerInventory;

    private static int Chips(DropItemManager manager) =>
        manager.Object.Children.Count(child => child.Get<ItemChipIngame>() is not null);

    /// <summary>Hands out the percent rolls that a test lines up, and a fixed wave for the chip.</summary>
    private sealed class ScriptedDie() : RandomSource(0)
    {
        public Queue<int> Percents { get; } = new();
        public int Wave { get; set; }
        public List<(int, int)> Asked { get; } = [];

        public override int Range(int from, int to)
        {
            Asked.Add((from, to));
            return (from, to) == (1, 101)
                ? Percents.TryDequeue(out var roll)
                    ? roll
                    : 100
                : Wave;
        }
    }
}
