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
