using System.Text.Json;
using Vantorel.Core.Events;
using Vantorel.Data;
using Vantorel.Data.Items;
using Vantorel.Data.Ships;
using Vantorel.Match;
using Vantorel.Persistence;

namespace Vantorel.Tests.Data;

public class ShipTests : DataTest
{
    private static ShipData Catalogue => GameResource.ShipData;

    private static int[] Owned =>
        [.. Catalogue.ships.Concat(Catalogue.drones).Where(craft => craft.IsUnlocked).Select(craft => craft.id)];

    [Fact]
    public void Progress_survives_a_restart()
    {
        var ship = Catalogue.ships[3];
        ship.Unlock();
        ship.UpdateStat(StatType.Power, 3);
        ship.UpdateStat(StatType.Bullet);
        ship.skins[2].Unlock();
        ship.skins[2].Upgrade();
        ship.Equip(ship.skins[2]);
        ship.UpdateEvolve();
        Catalogue.drones[1].Unlock();
        var saved = Catalogue.SaveToJson();

        Restart();
        Catalogue.LoadFromJson(saved);

        Assert.Equal([501, 502, 503, 504, 552], Owned);
        Assert.Equal("""{"rc":[3,2],"sku":[0,2],"sul":[0,1],"sk":2,"elv":1}""", Catalogue.ships[3].SaveToJson());
    }

    [Theory]
    [InlineData("", new[] { 501, 502, 503 })]
    [InlineData("*", new[] { 501, 502, 503 })]
    [InlineData("""{"rc":[2]};*{};{};{};{"rc":[1,1]};""", new[] { 501, 502, 503, 504, 551 })]
    [InlineData("""{"datas":["","","","","{\"currentLevels\":[1,1]}"]}""", new[] { 501, 502, 503, 505 })]
    [InlineData("""{"s":[],"d":["","{\"rc\":[1]}"]}""", new[] { 501, 502, 503, 552 })]
    public void Every_form_of_the_catalogue_loads_with_the_starter_ships_owned(string saved, int[] owned)
    {
        Catalogue.LoadFromJson(saved);
        Assert.Equal(owned, Owned);
    }

    [Theory]
    [InlineData("", "501 502 503")]
    [InlineData("""*{"rc":[1,1]};{"rc":[1,1]};{"rc":[1,1]};""", "")]
    [InlineData("""*{"rc":[1,1]};{"rc":[0,0]};""", "502 503")]
    public void A_starter_ship_is_unlocked_only_where_the_save_leaves_it_locked(string saved, string announced)
    {
        EventDispatcher.Instance.AddListener<EventKey.ShipUnlocked>(unlocked => Heard.Add($"{unlocked.Ship.id}"));

        Catalogue.LoadFromJson(saved);

        Assert.Equal(announced, string.Join(' ', Heard));
        Assert.Equal([501, 502, 503], Owned);
    }

    [Fact]
    public void An_unreadable_catalogue_is_reported() =>
        Assert.ThrowsAny<JsonException>(() => Catalogue.LoadFromJson("a*b*c"));

    [Theory]
    [InlineData("""{"currentLevels":[3,2]}""", """{"rc":[3,2],"sku":[0],"sul":[0],"sk":0,"elv":0}""")]
    [InlineData("""{"rc":[4]}""", """{"rc":[4,1],"sku":[0],"sul":[0],"sk":0,"elv":0}""")]
    [InlineData("""{"rc":[0]}""", """{"rc":[0,0],"sku":[0],"sul":[0],"sk":0,"elv":0}""")]
    [InlineData("""{"sk":7,"sku":[0,9,1],"sul":[0,1,99]}""", """{"rc":[0,0],"sku":[0,1],"sul":[0,5],"sk":0,"elv":0}""")]
    public void An_old_or_damaged_record_is_made_whole(string saved, string loaded)
    {
        var ship = Catalogue.ships[5];

        ship.LoadFromJson(saved);

        Assert.Equal(loaded, ship.SaveToJson());
        Assert.True(ship.skins[0].Equipped);
    }

    [Fact]
    public void Each_level_gained_is_announced_and_a_lowered_one_is_not()
    {
        EventDispatcher.Instance.AddListener<EventKey.UpdateStatCompleted>(() => Heard.Add("level"));
        Listen(EventKey.OnSpacehipNoti, "ship");

        Catalogue.ships[0].UpdateStat(StatType.Power, 4);
        Catalogue.ships[0].UpdateStat(StatType.Power, 2);

        Assert.Equal(["level", "level", "level", "ship", "ship"], Heard);
    }

    [Fact]
    public void A_ship_evolves_twice_once_every_stat_is_at_its_last_level()
    {
        var ship = Catalogue.ships[0];
        ship.UpdateStat(StatType.Power, ship.stats[0].MaxLevel);
        Assert.False(ship.CanEvolve);

        ship.UpdateStat(StatType.Bullet, 99);
        Assert.Equal(15, ship.stats[1].CurrentLevel);
        Assert.True(ship.CanEvolve);

        for (var press = 0; press < 3; press++)
            ship.UpdateEvolve();
        Assert.Equal((2, false), (ship.CurrentLevelEvolve, ship.CanEvolve));
        Assert.Equal(ship.evolves[0].bonusDamage + ship.evolves[1].bonusDamage, Ship.GetAllEvolveBonusDamage());
    }

    /// <summary>
    /// Enemies grow tougher up to the last level, so a ship's Power must go on growing into the campaign's last part,
    /// and its steps must open in order, for coins alone, before the last level.
    /// </summary>
    [Fact]
    public void Every_ships_power_grows_into_the_campaigns_last_part_and_can_be_finished_in_it()
    {
        var lastIndex = GameResource.LevelCollection.levels.Count - 1;
        foreach (var ship in Catalogue.ships)
        {
            var power = ship.GetStat(StatType.Power)!;
            var steps = Enumerable.Range(power.StartupLevel, power.MaxLevel - power.StartupLevel);
            var gates = steps.Select(level => power.GetStatLevel(level)!.levelRequire).ToList();

            Assert.Equal(gates.Order(), gates);
            Assert.InRange(gates[^1], lastIndex * 5 / 6, lastIndex);
            Assert.All(steps, level => Assert.Equal(0, power.GetStatLevel(level)!.chipCost.amount));
        }
    }

    [Fact]
    public void The_strongest_ship_is_the_last_owned_one_with_the_highest_power_level()
    {
        Assert.Equal(503, Catalogue.StrognestShipUnlocked()!.id);

        Catalogue.ships[1].UpdateStat(StatType.Power);
        Assert.Equal(502, Catalogue.StrognestShipUnlocked()!.id);
    }

    [Fact]
    public void A_ship_answers_for_steps_and_levels_it_lacks_with_nothing_and_counts_only_its_highest_owned_skin()
    {
        Author(
            "Sample.yaml",
            """
            !Ship
            stats: [{ levels: [{ cost: 10 Coin }, { cost: 20 Coin }] }]
            skins:
              - { combatPower: 900 }
              - { combatPower: 300, bonusDamage: 5, bonusDamagePerLevel: 2, upgradeLevels: [{}, {}, {}] }
            evolves: [{ cost: 1 Gem, bonusDamage: 1 }, { bonusDamage: 2 }]
            """
        );
        var ship = Assets.Load<Ship>("Sample");
        var stat = ship.stats[0];

        Assert.Equal((null, 20, null), (stat.GetStatLevel(0), stat.GetStatLevel(2)?.cost.Amount, stat.GetStatLevel(3)));
        Assert.Equal([true, false, true], new[] { 0, 1, 3 }.Select(step => ship.GetEvolve(step).CostUpdate.IsEmpty));
        Assert.Equal(ItemIds.NoRental, ship.GetIDShipConsume());

        ship.LoadFromJson("""{"rc":[1],"sku":[0,1],"sul":[0,2]}""");
        ship.Equip(null);

        Assert.Equal((0, 1), (ship.CurrentSkinIndex, ship.GetSkinUnlockedCount()));
        Assert.Equal((300, 0f), (ship.GetBestSkinCombatPower(), ship.GetSkinBonusDamage(ship.skins[1])));
        Assert.Equal(1300f, ship.CalculatorCombatPower());
    }

    [Fact]
    public void Drones_drop_at_the_low_rate_outside_a_match_even_in_the_drone_mode()
    {
        PrefData.ModePlay = ModePlay.Drone;

        Assert.Equal(2, Drone.DropChance);
    }

    [Fact]
    public void Seeing_an_owned_ship_marks_its_stats_and_seeing_a_locked_one_the_ship()
    {
        var (owned, locked) = (Catalogue.ships[0], Catalogue.ships[9]);

        owned.Check();
        locked.Check();

        Assert.Equal((false, true), (owned.IsChecked, owned.stats[0].IsChecked));
        Assert.Equal((true, false), (locked.IsChecked, locked.stats[0].IsChecked));
    }

    [Fact]
    public void Skins_that_share_a_template_are_worn_together_and_a_skin_at_its_top_stays_quiet()
    {
        Author(
            "Sample.yaml",
            """
            !Ship
            skins: [{ template: Ships/Ship }, { template: Ships/Ship, upgradeLevels: [{}, {}] }, {}]
            """
        );
        var ship = Assets.Load<Ship>("Sample");
        Listen(EventKey.OnSpacehipNoti, "ship");

        ship.Equip(ship.skins[1]);
        Assert.Equal([true, true, false], ship.skins.Select(skin => skin.Equipped));

        ship.skins[1].Upgrade();
        ship.skins[1].Upgrade();
        Assert.Equal((1, 1), (ship.skins[1].LevelUpgrade, Heard.Count));
    }

    [Fact]
    public void A_start_with_ones_own_ship_flies_the_one_chosen_whatever_flew_since()
    {
        var ownPass = (ItemShipConsume)ItemDatabase.Find(ItemIds.NoRental)!;

        Catalogue.Choose(Catalogue.ships[2]);
        Assert.Same(Catalogue.ships[2], Catalogue.OwnShip());

        // Pickups, rentals and the hangar's preview set the current ship, owned or not; the choice stays.
        foreach (var flown in new[] { 0, 5 })
        {
            PrefData.CurrentShipIndex = flown;
            Assert.Same(Catalogue.ships[2], Catalogue.OwnShip());
        }

        ownPass.Use();
        Assert.Equal(2, PrefData.CurrentShipIndex);

        // A ship that the player does not own cannot be chosen.
        Assert.False(Catalogue.ships[5].IsUnlocked);
        Catalogue.Choose(Catalogue.ships[5]);
        Assert.Same(Catalogue.ships[2], Catalogue.OwnShip());
    }
}
