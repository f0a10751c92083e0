using Vantorel.Data.Modes;
using Vantorel.Shop.Chests;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Shop;

public sealed class ChestSlotTests : UiTest
{
    private const int Bronze = 1001;
    private const int Silver = 1002;

    private static SimpleChestDisplayer Slot(int chest, int owned)
    {
        var slot = Assets
            .Load<SceneObject>("Shop/Views/ChestRow")
            .Copy(new SceneObject("canvas").Add<Canvas>().Object)
            .Get<SimpleChestDisplayer>()!;
        Step();
        slot.SetModel(new ItemStack(chest, owned)).Show();
        return slot;
    }

    [Fact]
    public void A_chest_above_the_players_level_says_so_and_cannot_be_opened_whatever_its_clocks()
    {
        ReachLevel(2);
        PrefSaver.instance.SetOpenTimeReady(Silver, Clock.Now.AddHours(3));
        var slot = Slot(Silver, owned: 2);

        Assert.True(slot.imgRequireBG!.Object.Active);
        Assert.Equal("Reach campaign level 4", slot.requireContent!.Value);
        Assert.False(slot.openTimer!.Object.Active);
        Assert.True(slot.openButton!.Object.Active);
        Assert.False(slot.openButton.interactable);
        Assert.False(slot.notiGraphic.Active);
    }

    [Fact]
    public void Once_the_days_free_skips_are_spent_the_slot_counts_down_and_asks_for_the_adverts_still_needed()
    {
        var saved = PrefSaver.instance;
        saved.SetFreeChestOpenTime(Silver, SimpleChestDisplayer.FreeOpensPerDay);
        saved.SetFreeChestOpenTimeReset(Silver, Clock.Now.AddHours(5));
        saved.SetOpenTimeReady(Silver, Clock.Now.AddHours(2).AddMinutes(3));
        saved.SetChestAdsWatched(Silver, 1);
        ReachLevel(10);

        var slot = Slot(Silver, owned: 1);

        Assert.False(slot.openButton!.interactable);
        Assert.True(slot.bottom!.Active);
        Assert.True(slot.openTimer!.Object.Active);
        Assert.Matches(@"^02:0(3:00|2:59)$", slot.openTimerContent!.Value);
        Assert.EndsWith("(1)", slot.adsContent!.Value, StringComparison.Ordinal);

        saved.SetChestAdsWatched(Silver, 2);
        slot.Show();
        Assert.True(slot.openButton.interactable);
        Assert.False(slot.bottom.Active);
        Assert.Equal(0, saved.GetChestAdsWatched(Silver));
    }

    [Fact]
    public void An_openable_chest_that_is_not_owned_has_a_dull_button_and_no_dot_but_still_says_it_is_ready()
    {
        Listen(EventKey.OnChestIsReady, "ready");
        var slot = Slot(Bronze, owned: 0);

        Assert.False(slot.openButton!.interactable);
        Assert.False(slot.notiGraphic.Active);
        Assert.Contains("ready", Heard);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)] // the silver chest needs level 4
    public void A_chest_is_locked_until_the_player_reaches_the_level_it_needs(int level, bool locked)
    {
        ReachLevel(level);
        var slot = Slot(Silver, owned: 1);

        Assert.Equal(locked, slot.lockGraphic!.Active);
        Assert.Equal(locked, slot.imgRequireBG!.Object.Active);
        Assert.Equal(locked, slot.requireContent!.Object.Active);
        Assert.Equal(!locked, slot.openButton!.interactable);
        if (locked)
            Assert.Equal(Color.FromText("red"), slot.imgRequireBG.color);
    }

    [Fact]
    public void A_waiting_chest_that_the_player_falls_below_hides_its_clock_and_its_advert()
    {
        SpendFreeSkips(Silver);
        PrefSaver.instance.SetOpenTimeReady(Silver, Clock.Now.AddHours(2));
        ReachLevel(10);
        var slot = Slot(Silver, owned: 1);
        Assert.True(slot.openTimer!.Object.Active && slot.bottom!.Active);

        ReachLevel(2);
        slot.Show();

        Assert.False(slot.openTimer.Object.Active);
        Assert.False(slot.bottom.Active);
        Assert.True(slot.lockGraphic!.Active);
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)] // the bronze chest costs 20 gems
    [InlineData(21, true)]
    public void The_buy_button_answers_only_when_the_player_holds_the_price(int gems, bool interactable)
    {
        HoldGems(gems);
        var slot = Slot(Bronze, owned: 0);

        Assert.True(slot.buyButton!.Object.Active);
        Assert.Equal(interactable, slot.buyButton.interactable);
        Assert.True(slot.priceDisplayer!.Object.Active);
        Assert.Equal(
            "20",
            Assert.IsType<SimpleItemDisplayer>(slot.priceDisplayer, exactMatch: false).itemAmount!.Value
        );
    }

    [Theory]
    [InlineData(0, "x0")]
    [InlineData(1200, "x1,200")]
    public void The_card_names_the_chest_and_counts_how_many_are_owned(int owned, string count)
    {
        var slot = Slot(Bronze, owned);

        Assert.Equal("Bronze Chest", slot.itemName!.Value);
        Assert.Equal("A few coins and something useful.", slot.itemDescription!.Value);
        Assert.Equal(count, slot.itemAmount!.Value);
        Assert.Equal(Color.FromText("#e0925a"), slot.itemName.color);
        Assert.Equal(Color.FromText("#e0925a"), slot.itemAmount.color);
    }

    [Fact]
    public void The_card_shows_the_chests_large_picture_and_its_small_one_when_it_has_no_large_one()
    {
        var chest = (ItemChest)ItemDatabase.Find(Bronze)!;
        var small = ItemDatabase.Find(ItemIds.Gem)!.Icon;
        var large = chest.largeIcon;
        var icon = chest.icon;
        try
        {
            chest.icon = small;
            Assert.Same(large, Slot(Bronze, owned: 1).itemIcon!.overrideSprite);

            chest.largeIcon = null;
            Assert.Same(small, Slot(Bronze, owned: 1).itemIcon!.overrideSprite);
        }
        finally
        {
            chest.largeIcon = large;
            chest.icon = icon;
        }
    }

    [Fact]
    public void A_card_without_a_chest_shows_nothing_of_one()
    {
        var slot = Slot(Bronze, owned: 1);
        slot.SetModel(null).Show();

        Assert.False(slot.itemName!.Enabled || slot.itemDescription!.Enabled || slot.itemAmount!.Enabled);
        Assert.False(slot.itemIcon!.Enabled);
        Assert.False(slot.rewardDisplayer!.Object.Active || slot.priceDisplayer!.Object.Active);
        Assert.False(slot.openButton!.Object.Active || slot.buyButton!.Object.Active);
        Assert.False(slot.notiGraphic.Active);
    }

    [Fact]
    public void An_owned_chest_ready_to_open_lights_its_dot_and_says_so()
    {
        Listen(EventKey.OnOpenChestReady, "open ready");
        var slot = Slot(Bronze, owned: 1);

        Assert.True(slot.openButton!.Object.Active && slot.openButton.interactable);
        Assert.True(slot.notiGraphic.Active);
        Assert.False(slot.openTimer!.Object.Active || slot.bottom!.Active);
        Assert.Contains("open ready", Heard);
    }

    [Fact]
    public void A_wait_that_ends_this_very_moment_spends_no_free_skip()
    {
        PrefSaver.instance.SetFreeChestOpenTimeReset(Bronze, Clock.Now.AddHours(5));
        var slot = Slot(Bronze, owned: 1);
        PrefSaver.instance.SetOpenTimeReady(Bronze, Clock.Now);
        slot.Show();

        Assert.True(slot.openButton!.interactable);
        Assert.Equal(0, PrefSaver.instance.GetFreeChestOpenTime(Bronze));
    }

    [Fact]
    public void A_skipped_wait_is_gone_so_the_next_look_spends_no_second_skip()
    {
        var saved = PrefSaver.instance;
        saved.SetFreeChestOpenTimeReset(Bronze, Clock.Now.AddHours(5));
        saved.SetOpenTimeReady(Bronze, Clock.Now.AddHours(2));
        var slot = Slot(Bronze, owned: 1);
        slot.Show();
        Assert.Equal(1, saved.GetFreeChestOpenTime(Bronze));

        SpendFreeSkips(Bronze);
        saved.SetOpenTimeReady(Bronze, Clock.Now.AddHours(2));
        saved.SetChestAdsWatched(Bronze, 1); // the bronze chest needs one advert
        slot.Show();
        slot.Show();

        Assert.True(slot.openButton!.interactable);
        Assert.False(slot.openTimer!.Object.Active || slot.bottom!.Active);
        Assert.Equal(SimpleChestDisplayer.FreeOpensPerDay, saved.GetFreeChestOpenTime(Bronze));
    }

    [Fact]
    public void The_advert_button_reads_its_title_and_the_adverts_still_needed()
    {
        SpendFreeSkips(Silver);
        PrefSaver.instance.SetOpenTimeReady(Silver, Clock.Now.AddHours(2));
        ReachLevel(10);

        Assert.Equal("No video(2)", Slot(Silver, owned: 1).adsContent!.Value);
    }

    [Fact]
    public void The_clock_counts_down_even_with_the_game_stopped_and_the_chest_opens_when_it_reaches_nothing()
    {
        SpendFreeSkips(Bronze);
        PrefSaver.instance.SetOpenTimeReady(Bronze, Clock.Now.AddSeconds(3));
        var slot = Slot(Bronze, owned: 1);
        // A frame has gone by since the wait was stored, and the clock cuts the seconds short.
        Assert.Equal("00:00:02", slot.openTimerContent!.Value);
        Assert.False(slot.openButton!.interactable);

        Time.Scale = 0;
        try
        {
            Pass(1.5f);
            Assert.Equal("00:00:01", slot.openTimerContent.Value);

            Pass(2);
        }
        finally
        {
            Time.Scale = 1;
        }

        Assert.True(slot.openButton.interactable);
        Assert.False(slot.openTimer!.Object.Active);
    }

    [Fact]
    public void A_player_whose_vip_level_opens_chests_at_once_finds_no_wait_stored_before_or_after_an_open()
    {
        GameResource.VipData.VipPoint = int.MaxValue;
        var saved = PrefSaver.instance;
        SpendFreeSkips(Bronze);
        saved.SetOpenTimeReady(Bronze, Clock.Now.AddHours(2));

        var slot = Slot(Bronze, owned: 1);
        Assert.True(slot.openButton!.interactable);
        Assert.Equal(DateTime.MinValue, saved.GetOpenTimeReady(Bronze));

        slot.OnOpenButtonClicked();
        Assert.Equal(DateTime.MinValue, saved.GetOpenTimeReady(Bronze));
    }

    private static void SpendFreeSkips(int chest)
    {
        PrefSaver.instance.SetFreeChestOpenTime(chest, SimpleChestDisplayer.FreeOpensPerDay);
        PrefSaver.instance.SetFreeChestOpenTimeReset(chest, Clock.Now.AddHours(5));
    }

    private static void HoldGems(int gems)
    {
        Inventory.Remove(Inventory.GetItem(ItemIds.Gem));
        Inventory.Add(new ItemStack(ItemIds.Gem, gems));
    }

    [Theory]
    [InlineData(false, 2 * 3600)]
    [InlineData(true, 2 * 3600 - 900)]
    public void Opening_starts_the_chests_wait_shortened_in_a_season_that_shortens_it(bool reduced, int seconds)
    {
        SeasonGameData.Instance.hasChestCoutdownReduced_15 = reduced;
        var slot = Slot(Bronze, owned: 1);
        var now = Clock.Now;

        slot.OnOpenButtonClicked();

        Assert.Equal(now.AddSeconds(seconds), PrefSaver.instance.GetOpenTimeReady(Bronze));
        SeasonGameData.Instance.hasChestCoutdownReduced_15 = false;
    }

    [Theory]
    [InlineData(Bronze, "2,000+ 1 1 1 1")] // coins come as 2,000, 4,000 or 8,000
    [InlineData(Silver, "6,000+ 2 3 2 2 1 1")]
    public void The_rewards_name_each_item_once_with_the_amount_of_its_first_entry_and_a_plus_where_more_may_come(
        int chest,
        string tiles
    )
    {
        var slot = Slot(chest, owned: 1);

        var shown = slot.rewardDisplayer!.Object.Children.Where(tile => tile.ActiveInHierarchy);
        Assert.Equal(tiles, string.Join(" ", shown.Select(tile => Read(tile.Get<ChestPrizeDisplayer>()!))));
    }

    private static string Read(ChestPrizeDisplayer tile) =>
        tile.itemAmount!.Value + (tile.moreMark!.Object.ActiveInHierarchy ? tile.moreMark.Value : "");

    /// <summary>
    /// A box left out of the chest's display is rolled, but leaves its card as the shown boxes make it: a kind of its own
    /// is not named, its amount is not the one shown, and a greater one of it is no cause for the mark.
    /// </summary>
    [Fact]
    public void A_hidden_box_leaves_the_card_as_the_shown_boxes_make_it()
    {
        var chest = new ItemChest
        {
            groups =
            [
                new()
                {
                    hide = true,
                    rewards =
                    [
                        new() { item = new(ItemIds.Coin, 9000), chance = 0.5f },
                        new() { item = new(ItemIds.Gem, 5), chance = 0.5f },
                    ],
                },
                new()
                {
                    rewards =
                    [
                        new() { item = new(ItemIds.Coin, 2000), chance = 0.5f },
                        new() { item = new(ItemIds.Coin, 4000), chance = 0.5f },
                    ],
                },
                new() { rewards = [new() { item = new(ItemIds.Ore, 3), chance = 1 }] },
                new() { hide = true, rewards = [new() { item = new(ItemIds.Ore, 30), chance = 1 }] },
            ],
        };

        Assert.Equal(
            [(ItemIds.Coin, 2000, true), (ItemIds.Ore, 3, false)],
            ChestPrize.Of(chest).Select(prize => (prize.First.Id, prize.Amount, prize.MayBeMore))
        );
    }

    /// <remarks>What each kind may become, and in what amounts, its details say (<c>ChestTooltipTests</c>).</remarks>
    [Fact]
    public void A_shop_chests_card_shows_every_kind_that_any_of_its_boxes_can_give_hidden_ones_too()
    {
        var chests = ItemDatabase.GetAllChest(ChestTypes.Shop).ToList();
        Assert.NotEmpty(chests);
        foreach (var chest in chests)
        {
            var card = Slot(chest.Id, owned: 1)
                .rewardDisplayer!.GetAllItem()
                .Select(prize => prize!.Item?.Id)
                .ToHashSet();
            var missing = chest.GetAllItem(ignoreHideGroup: false).Where(stack => !card.Contains(stack.Id));
            Assert.Equal("", string.Join(" ", missing.Select(stack => $"{chest.Id}:{stack.Id}")));
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(10)]
    public void The_level_a_chest_needs_and_its_clock_leave_both_rows_of_what_it_may_hold_in_sight(int level)
    {
        // The silver chest may hold seven kinds of item, which take two rows.
        ReachLevel(level);
        var saved = PrefSaver.instance;
        saved.SetFreeChestOpenTime(Silver, SimpleChestDisplayer.FreeOpensPerDay);
        saved.SetFreeChestOpenTimeReset(Silver, Clock.Now.AddHours(5));
        saved.SetOpenTimeReady(Silver, Clock.Now.AddHours(2));
        var slot = Slot(Silver, owned: 1);
        var strip = level < 4 ? slot.imgRequireBG!.Object : slot.openTimer!.Object;
        Assert.True(strip.ActiveInHierarchy);

        var prizes = slot.rewardDisplayer!.Object.Children.Where(prize => prize.ActiveInHierarchy).ToList();
        Assert.Equal(7, prizes.Count);
        Assert.All(prizes, prize => Assert.False(prize.WorldArea().Overlaps(strip.WorldArea()), prize.Path));
    }
}
