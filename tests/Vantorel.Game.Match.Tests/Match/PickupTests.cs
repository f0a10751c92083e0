/*
 * Drops, claims and equips pickups in a small staged match and checks what the player, the match
 * and the screen have afterwards. The constructor writes the fixtures, restarts the game and then
 * copies the match, so each test begins with a live Game and a listener that counts destroyed
 * drops. Tests that need further fixtures write them and restart again before loading them. Time
 * moves only through Step, at sixty steps to the second.
 */
using Vantorel.Characters.Drones;
using Vantorel.Characters.Players;
using Vantorel.Match;
using Vantorel.Match.Pickups;

namespace Vantorel.Tests.Match;

public class PickupTests : GameTest
{
    private const int ChipOfShipTwo = 31;

    private readonly Game game;
    private int gone;

    public PickupTests()
    {
        Content["Fixtures/Match.yaml"] = """
            Game: { gameLoader: loader }
            children:
              loader: { GameLoader: { content: . } }
            """;
        Content["Fixtures/Floor.yaml"] =
            "{ tag: Finish, layer: Border, position: [0, -2], BoxCollider: { size: [10, 1] } }";
        Restart();
        game = Assets.Load<SceneObject>("Fixtures/Match").Copy().Require<Game>();
        EventDispatcher.Instance.AddListener(EventKey.OnDropItemDestroy, () => gone++);
    }

    [Fact]
    public void A_pickup_that_falls_out_of_the_field_is_gone_unclaimed_and_says_so_once()
    {
        // The floor is centred at -2 and one unit high, so a pickup dropped from the origin meets
        // it well within the two seconds below.
        Assets.Load<SceneObject>("Fixtures/Floor").Copy();
        var powerUp = Assets.Load<SceneObject>("Pickups/Drops/PowerUp").Copy(new Vector2(0, 0));

        Step(120);

        Assert.Equal(1, gone);
        Assert.False(powerUp.Exists() && powerUp.Active);
    }

    [Fact]
    public void A_chip_is_the_players_at_once_and_listed_among_the_matchs_claims_in_one_heap()
    {
        var player = Assets.Load<SceneObject>("Ships/Player").Copy().Require<PlayerBase>();
        var chip = Assets.Load<SceneObject>("Pickups/Drops/Chip").Require<ItemChipIngame>();
        // The inventory may already hold some of these chips, so the gain is measured against this
        // amount.
        var before = GameResource.PlayerInventory.GetItem(ChipOfShipTwo).Amount;

        // Two separate copies of one chip each are claimed. The match must merge them by id into
        // one entry of 2 instead of listing two entries of 1.
        for (var claim = 0; claim < 2; claim++)
        {
            var copy = chip.Copy();
            copy.SetItem(new ItemStack(ChipOfShipTwo, 1));
            copy.Claim(player);
        }

        Assert.Equal(before + 2, GameResource.PlayerInventory.GetItem(ChipOfShipTwo).Amount);
        var listed = Assert.Single(game.ClaimedIngameItems);
        Assert.Equal((ChipOfShipTwo, 2), (listed.Id, listed.Amount));
    }

    [Fact]
    public void A_drone_of_a_kind_already_out_only_lives_longer_and_a_third_kind_replaces_the_longest_out()
    {
        var player = Assets.Load<SceneObject>("Ships/Player").Copy().Require<PlayerBase>();
        var kinds = GameResource.ShipData.GetAllDrone().Select(drone => drone.CurrentTemplate!).Take(3).ToArray();
        DroneBase Equip(int kind) => DroneItemIngame.EquipDrone(player, kinds[kind], Vector2.Zero)!;

        var first = Equip(0);
        Step(30);
        var second = Equip(1);
        Step(30);
        Assert.Equal((new Vector2(-1.5f, 0), new Vector2(1.5f, 0)), (first.Offset, second.Offset));

        // Asking for a kind that is already out returns the same object and leaves the list as it
        // was, but it renews that drone's time. That makes the second drone the one to give way.
        Assert.Same(first, Equip(0));
        Assert.Equal([first, second], DroneBase.CurrentDrones.Where(drone => drone.Exists()));

        // The first was called again just now, so the second has been out longest.
        var third = Equip(2);
        Step();
        // The newcomer takes over the place of the drone it replaces, here 1.5 to the right, so
        // the two sides stay filled.
        Assert.Equal(second.Offset, third.Offset);
        Assert.Equal([first, third], DroneBase.CurrentDrones.Where(drone => drone.Exists() && drone.Alive));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(-3, "")]
    [InlineData(1500, "1,500")]
    public void Loot_shows_how_many_it_holds_and_nothing_when_none(int amount, string shown)
    {
        var loot = Assets.Load<SceneObject>("Pickups/Drops/Loot").Copy().Require<ItemLootIngame>();

        // The text is set by SetItem itself, as no step runs before it is read. Zero and negative
        // amounts both give empty text, and 1500 gets a thousands separator.
        loot.SetItem(new ItemStack(1, amount));

        Assert.Equal(shown, loot.iconAmount!.text);
    }

    [Fact]
    public void A_magnet_draws_in_no_more_than_eight_things_at_once()
    {
        Content["Fixtures/Magnet.yaml"] = "Magnet: { layerMask: Item, radius: 3, speed: 5, updateRate: 0.1 }";
        Content["Fixtures/Dust.yaml"] = "{ layer: Item, CircleCollider: { radius: 0.1 } }";
        Restart();
        Assets.Load<SceneObject>("Fixtures/Magnet").Copy(Vector2.Zero);
        var dust = Assets.Load<SceneObject>("Fixtures/Dust");
        // Nine specks stand 2 units from the magnet, inside its radius of 3, which is one more
        // than it may draw. ToList makes the copies now; a lazy query would make fresh ones when
        // they are counted.
        var specks = Enumerable.Range(0, 9).Select(index => dust.Copy(Vector2.UnitX.Rotated(index * 40) * 2)).ToList();

        Step(10);

        // The specks started at distance 2, so one nearer than 1.9 has been pulled and the ninth
        // must still be outside.
        Assert.Equal(8, specks.Count(speck => speck.Position.Length() < 1.9f));
    }
}
