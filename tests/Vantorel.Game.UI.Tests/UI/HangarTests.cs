/*
 * Checks the ship page of the hangar, the stat and evolve lines on it, and the row of ship slots.
 * The page tests set inventory, campaign level and the ship's own record, call SetModel and Show,
 * and then read buttons, texts and popups. The stat tests stage a single line and mostly feed it a
 * hand-made Stat, so that the price, the gate and the level are known numbers. Callbacks,
 * animations and popups need time, which Pass supplies between a click and the next look.
 */
using Vantorel.Popups.Fusion;
using Vantorel.UI.Ships;
using Simulate = Vantorel.Core.Events.EventKey.Simulate;

namespace Vantorel.Tests.UI;

public class HangarTests : UiTest
{
    private const int Shepherd = 504;
    private const int Bulwark = 506;

    [Fact]
    public void The_pack_button_waits_for_the_store_even_for_a_ship_with_a_gem_price()
    {
        var page = Page();
        var ship = GameResource.ShipData.GetShipById(Bulwark)!;
        // Gems are plentiful, so an unchanged amount after the click shows that the pack button
        // did not fall back on the gem price.
        Inventory.Add(new ItemStack(ItemIds.Gem, 100_000));
        var gems = Inventory.GetItem(ItemIds.Gem).Amount;
        ReachLevel(ship.LevelRequire);
        page.SetModel(ship).Show();
        Pass(0.5f);
        Click(page.buyByPackButton);
        Pass(0.5f);

        Assert.True(page.buyByGemButton!.Object.Active && page.buyByPackButton!.Object.Active);
        Assert.Equal((gems, false), (Inventory.GetItem(ItemIds.Gem).Amount, ship.IsUnlocked));
    }

    [Fact]
    public void A_ship_bought_with_coins_is_unlocked_and_comes_with_five_of_its_rentals()
    {
        var page = Page();
        _ = Popups;
        var ship = GameResource.ShipData.GetShipById(Shepherd)!;
        ReachLevel(ship.LevelRequire);
        Inventory.Add(ship.CoinPrice);
        // Read after the price has been added, so the later subtraction holds whatever the player
        // had before.
        var coins = Inventory.GetItem(ItemIds.Coin).Amount;
        page.SetModel(ship).Show();
        Pass(0.5f);
        Click(page.buyByCoinButton);
        Pass(0.5f);
        // The purchase queues two popups, and closing the one for the ship brings up the one for
        // the rentals. Single also fails if either popup lists more than one reward.
        var first = Popups.GetFrameOnTop<GetRewardPopup>()!.Rewards.Single();
        PressBack();
        Pass(0.5f);
        var second = Popups.GetFrameOnTop<GetRewardPopup>()!.Rewards.Single();

        Assert.True(ship.IsUnlocked);
        Assert.Equal(coins - ship.CoinPrice.Amount, Inventory.GetItem(ItemIds.Coin).Amount);
        Assert.Equal((ship.id, 1), (first.Item!.Id, first.Amount));
        Assert.Equal((ship.GetIDShipConsume(), 5), (second.Item!.Id, second.Amount));
        Assert.Equal(5, Inventory.GetItem(ship.GetIDShipConsume()).Amount);
    }

    [Fact]
    public void Below_its_level_a_locked_ship_asks_for_it_under_each_price_that_does_not_waive_it()
    {
        var page = Page();
        var ship = GameResource.ShipData.GetShipById(Shepherd)!;
        // Both prices are in hand, so the level is the one thing that can hold a button back.
        Inventory.Add([ship.CoinPrice, ship.GemPrice]);
        ReachLevel(ship.LevelRequire - 1);
        page.SetModel(ship).Show();

        Assert.Equal((true, false), (page.buyByCoinButton!.Object.Active, page.buyByCoinButton.interactable));
        Assert.Equal("Reach campaign level 12", page.buyByCoinRequireText!.Value);
        Assert.False(page.buyByCoinNotiGraphic.Active);
        // Guards the data the next lines rest on: this ship waives the level for gems, which is
        // why the gem button stays usable with no text under it.
        Assert.True(ship.IgnoreGemRequire);
        Assert.True(page.buyByGemButton!.interactable && page.buyByGemNotiGraphic.Active);
        Assert.Equal("", page.buyByGemRequireText!.Value);
        Assert.False(page.buyByPackButton!.Object.Active || page.statDisplayer!.Object.Active);

        // One level more is the whole difference, and it takes another Show for the page to pick
        // it up.
        ReachLevel(ship.LevelRequire);
        page.Show();
        Assert.Equal((true, ""), (page.buyByCoinButton.interactable, page.buyByCoinRequireText.Value));
    }

    [Fact]
    public void The_preview_fires_each_bullet_level_up_to_the_power_reached_a_second_apart_then_resets()
    {
        var page = Page();
        var ship = GameResource.ShipData.ships[0];
        // Power at level 3 means three bullet levels to show, numbered 0, 1 and 2.
        ship.GetStat(StatType.Power)!.CurrentLevel = 3;
        var bus = EventDispatcher.Instance;
        var levels = new List<int>();
        // The hangar's simulation answers at once here.
        bus.AddListener<Simulate.MoveAppear>(appear => appear.OnCompleted?.Invoke());
        // The preview waits for these callbacks before it goes on. Answering them immediately
        // leaves its own pauses as the only time that passes.
        bus.AddListener<Simulate.ChangeAnimation>(clip => clip.OnCompleted?.Invoke());
        bus.AddListener<Simulate.ChangeLevelBullet>(change => levels.Add(change.Level));
        page.Object.Active = true;
        page.SetModel(ship).Show();

        // Nothing has fired at 0.4 seconds and level 0 has by 0.6, then one more level follows per
        // second. By 2.6 seconds level 2 has been sent, and int.MinValue right behind it as the
        // reset.
        Pass(0.4f);
        Assert.Empty(levels);
        Pass(0.2f);
        Assert.Equal([0], levels);
        Pass(1);
        Assert.Equal([0, 1], levels);
        Pass(1);
        Assert.Equal([0, 1, 2, int.MinValue], levels);
        // Two more seconds must add nothing: the sequence runs once and does not loop.
        Pass(2);
        Assert.Equal(4, levels.Count);
    }

    /// <summary>
    /// Without a ship the mark depends on the stat alone. With one, the mark shows while other
    /// stats hold evolving back, the hint replaces it once they are maxed, and a fully evolved ship
    /// shows neither.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, true, false)]
    [InlineData(true, false, 0, true, false)] // the ship's other stats are still to be raised
    [InlineData(true, true, 0, false, true)] // it can evolve now, which raises the stat further
    [InlineData(true, true, -1, false, false)] // fully evolved
    public void A_maxed_stat_shows_its_mark_only_while_the_ship_cannot_evolve_yet_and_points_to_evolving_once_it_can(
        bool onShip,
        bool othersMaxed,
        int evolvesLeft,
        bool marked,
        bool hinted
    )
    {
        var line = Stage<SimpleStatDisplayer>("extends: Screens/Frontend/Hangar/StatLine");
        var ship = GameResource.ShipData.ships[0];
        foreach (var other in ship.stats)
            other.CurrentLevel = othersMaxed ? other.MaxLevel : 0;
        var stat = ship.stats[0];
        // This must follow the loop, which has just set the same stat to 0 in the cases where the
        // others are not maxed.
        stat.CurrentLevel = stat.MaxLevel;
        // The number is used as a switch and not as a count: 0 leaves the ship unevolved, and a
        // negative value takes it through its evolve steps to the end.
        if (evolvesLeft < 0)
        {
            for (var i = 0; i < ship.MaxLevelEvolve; i++)
                ship.UpdateEvolve();
        }

        // The ship may be null, which stands for a stat shown on its own.
        line.SetShip(onShip ? ship : null).SetModel(stat);
        line.Show();

        Assert.Equal(marked, line.maxed!.Active);
        Assert.Equal(hinted, line.evolveHint!.Active);
        Assert.False(line.upgradeButton!.Object.Active);
    }

    /// <summary>
    /// The gate of 7 is an index counted from zero, so the text names level 8. Having reached 7 is
    /// not enough, and 8 opens it.
    /// </summary>
    [Theory]
    [InlineData(7, true, "Reach campaign level 8")]
    [InlineData(8, false, "")]
    public void A_stat_gated_at_a_levels_index_names_the_level_whose_unlock_opens_it(
        int reached,
        bool gated,
        string asked
    )
    {
        var line = Stage<SimpleStatDisplayer>("extends: Screens/Frontend/Hangar/StatLine");
        // A CurrentLevel of 1 takes its price and gate from the first entry. The second exists so
        // that the stat is not yet at its maximum.
        var stat = new Stat
        {
            levels = [new StatLevel { cost = new(ItemIds.Coin, 10), levelRequire = 7 }, new StatLevel()],
            CurrentLevel = 1,
        };
        // The price is 10, so coins cannot be what disables the button.
        Inventory.Add(new ItemStack(ItemIds.Coin, 1000));
        ReachLevel(reached);
        line.SetModel(stat).Show();

        Assert.Equal((gated, !gated), (line.requireLevel!.Object.Active, line.upgradeButton!.interactable));
        // Once the gate is open its text is hidden and goes unchecked, so the empty string in the
        // second case is not compared.
        if (gated)
            Assert.Equal(asked, line.requireLevel.Value);
    }

    [Fact]
    public void A_stat_lights_the_levels_reached_and_asks_for_the_campaign_level_it_lacks()
    {
        var line = Stage<SimpleStatDisplayer>("extends: Screens/Frontend/Hangar/StatLine");
        var stat = new Stat
        {
            startupLevel = 3,
            levels =
            [
                .. Enumerable.Range(0, 5).Select(_ => new StatLevel { cost = new(ItemIds.Coin, 10), levelRequire = 7 }),
            ],
            CurrentLevel = 2,
        };
        Inventory.Add(new ItemStack(ItemIds.Coin, 1000));
        ReachLevel(3);
        line.SetModel(stat).Show();

        // Inactive children are left out, so the count covers just the marks on show: one for each
        // of the five levels.
        var marks = line.lineLayout.Children.Where(mark => mark.Active).Select(mark => mark.Get<Image>()!).ToList();
        Assert.Equal(5, marks.Count);
        Assert.Equal(3, marks.Count(mark => mark.overrideSprite == line.lineHighlight));
        // The missing level takes the place of the price, although the coins would cover it. The
        // button stays visible but cannot be pressed.
        Assert.Equal((false, true), (line.costDisplayer!.Object.Active, line.requireLevel!.Object.Active));
        Assert.Equal((true, false), (line.upgradeButton!.Object.Active, line.upgradeButton.interactable));
        Assert.False(line.txtRequireChip!.Object.Active);
    }

    [Fact]
    public void A_drone_stat_whose_tickets_are_held_offers_them_beside_the_coins()
    {
        // The definition reuses the ordinary stat line, swaps its component for the drone one and
        // adds the ticket button that the line lacks.
        var line = Stage<SimpleDroneStatDisplayer>(
            """
            extends: Screens/Frontend/Hangar/StatLine
            SimpleDroneStatDisplayer replaces SimpleStatDisplayer: {}
            children:
              upgradeTicketButton: { extends: Kit/Buttons/Bare, Rect: { size: 64 } }
            """
        );
        // The ticket cost is an ordinary stack, here 5 coins that are held, while the plain cost
        // of 1,000,000 gems is out of reach. The two buttons must therefore differ.
        var ticket = new ItemStack(ItemIds.Coin, 5);
        var stat = new Stat
        {
            levels = [new StatLevel { cost = new(ItemIds.Gem, 1_000_000), ticketCost = [ticket] }, new StatLevel()],
            CurrentLevel = 1,
        };
        Inventory.Add(ticket);
        line.SetModel(stat).Show();
        Assert.Equal((true, true), (line.upgradeTicketButton!.Object.Active, line.upgradeTicketButton.interactable));
        Assert.False(line.upgradeButton!.interactable);

        // Level 2 reads the second entry, which has no ticket cost, so the ticket button has to go
        // away altogether.
        stat.CurrentLevel = 2;
        line.Show();
        Assert.False(line.upgradeTicketButton.Object.Active);
    }

    [Fact]
    public void An_evolve_step_counts_its_chips_only_while_it_is_still_ahead()
    {
        var step = Stage<DataShip>("extends: Popups/Parts/Hangar/EvolveStep");
        var ship = GameResource.ShipData.ships[0];
        var chip = ItemIds.FirstEvolveChip;
        ship.evolves = [new() { cost = new(chip, 10), bonusDamage = 0.125f }, new() { cost = new(chip, 30) }];
        Inventory.Add(new ItemStack(chip, 3));

        // Steps count from 1, so step 1 reads the first entry: 3 chips held of 10, and 0.125
        // written as 12.5%.
        step.ShowShip(ship, 1);
        Assert.Equal(("3/10", "+12.5% damage to every ship"), (step.chipAmount!.Value, step.damageDescription!.Value));

        // Two evolutions put step 1 behind the ship, and its chip count and icon must disappear.
        ship.UpdateEvolve();
        ship.UpdateEvolve();
        step.ShowShip(ship, 1);
        Assert.False(step.chipAmount.Object.Active || step.chipIcon!.Object.Active);
    }

    [Fact]
    public void The_fusion_button_opens_the_recipe_of_the_ship_on_show_and_not_the_last_one()
    {
        var page = Page();
        _ = Popups;
        // Two different ships go through the same page, so the second round fails if the popup
        // still holds the first one's recipe.
        var ships = GameResource.ShipData.ships.Skip(1).Take(2).ToArray();
        foreach (var ship in ships)
        {
            ship.Unlock();
            page.SetModel(ship).Show();
            Pass(0.5f);
            Click(page.fusingButton);
            Pass(1);
            var popup = Popups.GetFrameOnTop<FusingPopup>()!;
            Assert.Equal(ship.ComboFusion!.comboItem.Id, popup.itemFusingViews[0].Model!.Item!.Id);
            // The popup is closed before the next round, so that the top frame found there is the
            // new one.
            PressBack();
            Pass(1);
        }
    }

    private DetailShipDisplayer Page() => Stage<DetailShipDisplayer>("extends: Screens/Home/ShipPanel");
}

/// <summary>
/// Covers selection in the row of ship slots, where a choice can be made before the slots have
/// started.
/// </summary>
public class ShipRowTests : UiTest
{
    [Fact]
    public void A_slot_chosen_before_it_has_started_still_reports_once_and_later_through_its_button()
    {
        var row = Stage<SimpleShipCollectionDisplayer>(
            "extends: Kit/Lists/Horizontal\nchildren: { content: { SimpleShipCollectionDisplayer: { template: Screens/Frontend/Hangar/ShipSlot } } }"
        );
        var chosen = new List<int>();
        // Reports are stored as positions in the row, which makes the order and the number of
        // selections visible.
        row.OnSelect(slot => chosen.Add(row.IndexOf(slot)));
        row.ShowAll(GameResource.ShipData.ships.Take(3));
        row.Select(2);
        // Three ships give positions 0 to 2, so -1 and 3 lie just outside on either side. They
        // must be ignored and must not replace the pending choice of 2.
        row.Select(-1);
        row.Select(3);
        // The slots start on this frame and the pending choice is reported. The Select after it
        // meets a slot that is already running.
        Step();
        row.Select(1);

        Assert.Equal([2, 1], chosen);
        var stars = row.GetDisplayer(0)!.stars;
        Assert.All(stars, star => Assert.True(star.Object.Active));
        // A star without an override sprite keeps its default look, so one star differs from the
        // rest although the whole set is visible.
        Assert.Equal(1, stars.Count(star => star.overrideSprite is not null));
    }
}
