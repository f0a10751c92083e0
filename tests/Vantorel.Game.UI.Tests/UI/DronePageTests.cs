/*
 * Checks the drone page, and the tabs of the panel around it, by staging the screen definition and
 * reading back what its widgets show. A test first prepares the shared state (inventory, campaign
 * level, the drone's own record), then hands the drone over with SetModel and draws it with Show.
 * Drones are looked up by id in the game's data, so a change such as Unlock is made on that record
 * and the page is shown again before the next look.
 */
using Vantorel.Frontend.Hangar;
using Vantorel.UI.Ships;

namespace Vantorel.Tests.UI;

public class DronePageTests : UiTest
{
    private const int Pip = 551;
    private const int Gemini = 552;

    [Fact]
    public void A_drone_waits_for_the_one_before_it_even_once_the_campaign_is_far_enough()
    {
        var page = Page();
        // These sums cover both prices, as the last assertion with the same holdings proves, so
        // money cannot be what disables the buttons.
        Inventory.Add([new(ItemIds.Coin, 10_000_000), new(ItemIds.DroneTicket, 500), new(ItemIds.Gem, 100_000)]);
        var gemini = Drone(Gemini);
        ReachLevel(gemini.LevelRequire);
        page.SetModel(gemini).Show();

        Assert.Equal("Unlock Pip first", page.requireText!.Value);
        Assert.Equal((true, false), (page.buyByCoinButton!.Object.Active, page.buyByCoinButton.interactable));
        Assert.Equal((true, false), (page.buyByGemButton!.Object.Active, page.buyByGemButton.interactable));

        // Nothing but Pip's lock changes between the two looks, so the cleared text and the
        // enabled buttons must come from it.
        Drone(Pip).Unlock();
        page.Show();
        Assert.Equal("", page.requireText.Value);
        Assert.True(page.buyByCoinButton.interactable && page.buyByGemButton.interactable);
    }

    [Fact]
    public void An_owned_drone_says_that_it_joins_a_match_as_a_pickup_and_a_locked_one_does_not()
    {
        var page = Page();
        var pip = Drone(Pip);
        page.SetModel(pip).Show();
        Assert.False(page.pickupText!.Object.Active);

        pip.Unlock();
        page.Show();
        Assert.True(page.pickupText.Object.Active);
        Assert.Equal("Yours: shot-down enemies drop your drones at random", page.pickupText.Value);

        // A null model has to be accepted right after an owned drone, and must take the old text
        // away.
        page.SetModel(null).Show();
        Assert.False(page.pickupText.Object.Active);
    }

    [Fact]
    public void A_drone_sold_only_in_a_pack_shows_the_store_price_on_the_gem_button_and_waits_for_the_store()
    {
        var page = Page();
        var pip = Drone(Pip);
        // The gem price is emptied below, which leaves the gem button to carry the pack's store
        // price. First throws if the data holds no such pack.
        var pack = ItemDatabase.GetAllPack().First(pack => pack.IsProductIAP);
        (pip.gemPrice, pip.packPrice) = (ItemStack.Empty, pack);
        ReachLevel(pip.LevelRequire);
        page.SetModel(pip).Show();
        Pass(0.5f);

        var price = (SimpleItemDisplayer)page.costGemButtonDisplayer!;
        Assert.Equal(pack.CurrentLocalizedPriceString, price.itemDescription!.Value);
        Assert.False(price.itemIcon!.Enabled);
        Assert.True(page.buyByGemButton!.Object.Active && page.buyByGemButton.interactable);

        // Starting a purchase must not hand over the drone by itself.
        Click(page.buyByGemButton);
        Pass(0.5f);
        Assert.False(pip.IsUnlocked);
    }

    [Fact]
    public void Tickets_pay_every_ticket_cost_of_the_level_and_coins_only_the_levels_own_cost()
    {
        var page = Page();
        var pip = Drone(Pip);
        pip.Unlock();
        var stat = pip.stats[0];
        var level = stat.GetStatLevel(stat.CurrentLevel)!;
        level.cost = new(ItemIds.Coin, 300);
        level.ticketCost = [new(ItemIds.DroneTicket, 4), new(ItemIds.Gem, 7)];
        Inventory.Add([new(ItemIds.Coin, 1000), new(ItemIds.DroneTicket, 10), new(ItemIds.Gem, 10)]);
        var before = stat.CurrentLevel;
        page.SetModel(pip).Show();

        page.OnUpgrade(pip, stat, isTicket: true);
        // The ticket list holds gems too: 10 - 4 = 6 tickets and 10 - 7 = 3 gems, while the 300
        // coins of the plain cost stay unspent.
        Assert.Equal((1000, 6, 3), Held());
        Assert.Equal(before + 1, stat.CurrentLevel);

        // The stat has moved up, so the next price sits in another record: 1000 - 250 = 750 coins,
        // with tickets and gems untouched.
        var next = stat.GetStatLevel(stat.CurrentLevel)!;
        next.cost = new(ItemIds.Coin, 250);
        page.OnUpgrade(pip, stat, isTicket: false);
        Assert.Equal((750, 6, 3), Held());
        Assert.Equal(before + 2, stat.CurrentLevel);
    }

    [Fact]
    public void The_preview_flies_only_on_the_ships_tab()
    {
        var panel = Stage<ShipPanel>("extends: Screens/Home/ShipPanel");
        var states = new List<bool>();
        // The listener must be in place before the first tab change, or the list would lack that
        // event.
        EventDispatcher.Instance.AddListener<EventKey.Simulate.ChangeState>(change => states.Add(change.Active));

        panel.ForceTabChange(ShipPanel.DronesTab);
        panel.ForceTabChange(ShipPanel.SkillsTab);
        panel.ForceTabChange(ShipPanel.ShipsTab);

        Assert.Equal([false, false, true], states);
        Assert.Same(panel.detailShipDisplayer, panel.CurrentDetailDisplayer);
        Assert.False(panel.detailSkillDisplayer.Active || panel.detailDroneDisplayer.Object.Active);
    }

    [Fact]
    public void An_intro_plays_once_and_gives_way_to_the_idle_loop()
    {
        var page = Page();
        var pip = Drone(Pip);
        pip.startingAnim = "unfold";
        page.Object.Active = true;
        page.SetModel(pip).Show();
        var rig = page.skeletonGraphic.Target!;
        // The intro must not loop, since it has to end for the idle clip to take over the same
        // track.
        Assert.Equal(("unfold", false), (rig.AnimationName, rig.Current(0)!.Loop));

        Pass(0.5f);
        Assert.Equal((pip.IdleAnim, true), (rig.AnimationName, rig.Current(0)!.Loop));
    }

    private static (int Coins, int Tickets, int Gems) Held() =>
        (
            Inventory.GetItem(ItemIds.Coin).Amount,
            Inventory.GetItem(ItemIds.DroneTicket).Amount,
            Inventory.GetItem(ItemIds.Gem).Amount
        );

    private static Drone Drone(int id) => GameResource.ShipData.GetDroneById(id)!;

    private DetailDroneDisplayer Page() => Stage<DetailDroneDisplayer>("extends: Screens/Home/ShipPanel");
}
