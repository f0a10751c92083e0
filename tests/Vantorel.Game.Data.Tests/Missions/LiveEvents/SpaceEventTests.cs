using Vantorel.Core.Events;
using Vantorel.Data.Packs;
using Vantorel.Missions.LiveEvents;
using Vantorel.Platform.Store;
using Vantorel.Services.Purchases;
using Vantorel.Shop;

namespace Vantorel.Tests.Missions.LiveEvents;

public sealed class SpaceEventTests : LiveEventTest
{
    private static DozezedOreziEvent Drift => Event<DozezedOreziEvent>();

    private void Run(int version)
    {
        Answer(State(Space, version, "01/03/2027", "15/03/2027"));
        AskServer();
    }

    private static string Moment(int secondsFromNow) =>
        Clock
            .Now.AddSeconds(secondsFromNow)
            .ToString("dd/MM/yyyy HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);

    private static void ClaimTheSecondAndMoveTheLastOn()
    {
        Drift.GetReward(1)!.SetCollected(true);
        Drift.GetReward(7)!.SetCurrent(1);
        Drift.WatchAdsComplete();
    }

    // A paused match stops the game's clock, not the advert's wait.
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_advert_comes_back_once_after_its_cooldown_and_a_past_ready_time_is_told_at_load(float timeScale)
    {
        Run(version: 1);
        Time.Scale = timeScale;
        Listen(EventKey.OnDozezedOreziNoti, "ready");

        Drift.WatchAdsComplete();
        World.Run(1799);
        Assert.Empty(Heard);
        World.Run(2);
        Assert.Equal(["ready"], Heard);

        Calendar.Advance(TimeSpan.FromHours(1));
        var saved = Events.SaveToJson();
        Heard.Clear();
        Events.LoadFromJson(saved);
        Assert.Equal(["ready"], Heard);
    }

    // The calendar stands at 01/03/2027 12:00:00; the ready time is saved to the second.
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_saved_ready_time_that_has_come_tells_of_the_advert_at_once(int fromNow, bool atOnce)
    {
        Listen(EventKey.OnDozezedOreziNoti, "ready");

        Drift.LoadFromJson($$"""{"e":1,"a":"{{Moment(fromNow)}}","d":[{"i":0,"c":false}]}""");

        Assert.Equal(atOnce ? ["ready"] : [], Heard);
        Assert.Equal(atOnce, Drift.CanWatchAds);
    }

    [Fact]
    public void A_new_cycle_makes_the_advert_ready_at_once_and_the_wait_of_the_last_one_tells_nothing_more()
    {
        Run(version: 1);
        Drift.WatchAdsComplete();
        Listen(EventKey.OnDozezedOreziNoti, "ready");

        Run(version: 2);
        Assert.Equal(["ready"], Heard);
        World.Run(1801);

        Assert.Equal(["ready"], Heard);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_new_cycle_tells_of_its_start_only_while_the_server_runs_it(bool active, int starts)
    {
        var started = 0;
        EventDispatcher.Instance.AddListener<EventKey.EventStateChange>(_ => started++);

        Answer(State(Space, 1, "01/03/2027", "15/03/2027", active));
        AskServer();

        Assert.Equal(starts, started);
    }

    // The cooldown is 1800 s of the device's clock.
    [Fact]
    public void The_advert_may_be_watched_at_the_start_and_again_on_the_second_that_its_cooldown_ends()
    {
        Run(version: 1);
        Assert.True(Drift.CanWatchAds);

        Drift.WatchAdsComplete();
        Calendar.Advance(TimeSpan.FromSeconds(1799));
        Assert.False(Drift.CanWatchAds);
        Calendar.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Drift.CanWatchAds);
    }

    [Fact]
    public void Every_threshold_held_may_be_claimed_without_spending_and_a_new_cycle_moves_the_claimed_on()
    {
        Run(version: 1);
        Inventory.Add(new ItemStack(ItemIds.Stardust, 150)); // the second threshold exactly
        Assert.Equal([true, true, false], Drift.GetRewards().Take(3).Select(Drift.CanClaim));

        var last = Drift.GetReward(Drift.RewardCount - 1)!;
        Drift.GetReward(0)!.SetCollected(true);
        last.SetCollected(true);
        Assert.Equal(150, Inventory.GetItem(ItemIds.Stardust).Amount);
        Assert.Equal([false, true, false], Drift.GetRewards().Take(3).Select(Drift.CanClaim)); // claimed once a cycle

        GameResource.ShipData.GetShipById(504)!.GetSkinByIndex(1)!.Unlock();
        Run(version: 2);

        Assert.Equal(0, Inventory.GetItem(ItemIds.Stardust).Amount);
        Assert.Equal((0, true), (Drift.GetReward(0)!.CurrentIndex, Drift.GetReward(0)!.Collected)); // its only reward stays claimed
        Assert.Equal((1, false), (last.CurrentIndex, last.Collected));
        Assert.Equal((0, false), (Drift.GetReward(1)!.CurrentIndex, Drift.GetReward(1)!.Collected));

        Inventory.Add(new ItemStack(ItemIds.Stardust, 30));
        Run(version: 2); // a second answer of the same cycle
        Assert.Equal(30, Inventory.GetItem(ItemIds.Stardust).Amount);
    }

    // Queue 1 has been claimed, queue 7 has moved on to its chest, and the advert was watched.
    [Fact]
    public void A_restart_keeps_each_queue_where_it_stood_and_the_advert_s_wait()
    {
        Run(version: 1);
        ClaimTheSecondAndMoveTheLastOn();

        RestartKeepingProfile();
        Run(version: 1);

        Assert.Equal((0, true), (Drift.GetReward(1)!.CurrentIndex, Drift.GetReward(1)!.Collected));
        Assert.Equal((1, false), (Drift.GetReward(7)!.CurrentIndex, Drift.GetReward(7)!.Collected));
        Assert.False(Drift.CanWatchAds);
    }

    /// <summary>
    /// A device that never saw a cycle: its save is empty, or was written while the server gave version 0. Each queue
    /// is back on its first reward, unclaimed, and the advert may be watched.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_first_cycle_puts_every_queue_back_on_its_first_reward_with_the_advert_ready(bool emptySave)
    {
        if (emptySave)
        {
            Run(version: 1);
            ClaimTheSecondAndMoveTheLastOn();
            Drift.LoadFromJson("");
        }
        else
        {
            var queues = string.Join(',', Enumerable.Repeat("""{"i":0,"c":false}""", 5));
            Drift.LoadFromJson(
                $$"""{"e":0,"a":"{{Moment(1800)}}","d":[{"i":0,"c":false},{"i":0,"c":true},{{queues}},{"i":1,"c":false}]}"""
            );
            Assert.Equal((true, 1), (Drift.GetReward(1)!.Collected, Drift.GetReward(7)!.CurrentIndex));
            Run(version: 1);
        }

        Assert.Equal((0, false), (Drift.GetReward(1)!.CurrentIndex, Drift.GetReward(1)!.Collected));
        Assert.Equal((0, false), (Drift.GetReward(7)!.CurrentIndex, Drift.GetReward(7)!.Collected));
        Assert.True(Drift.CanWatchAds);
    }

    [Fact]
    public void Queues_and_their_rewards_are_found_from_their_first_to_their_last_and_none_just_outside()
    {
        var last = Drift.rewards[7];

        Assert.Equal([null, Drift.rewards[0], last, null], new[] { -1, 0, 7, 8 }.Select(Drift.GetReward));
        Assert.Equal([null, last.queue[0], last.queue[1], null], new[] { -1, 0, 1, 2 }.Select(last.GetReward));
    }

    // A save from before the eighth queue was added; its first reward, a skin the player owns, is not offered.
    [Fact]
    public void A_queue_that_the_save_does_not_know_starts_on_its_first_reward_that_may_be_given()
    {
        Run(version: 1);
        GameResource.ShipData.GetShipById(504)!.GetSkinByIndex(1)!.Unlock();
        var added = Drift.GetReward(7)!;
        added.SetCurrent(0);
        added.SetCollected(true);
        var seven = string.Join(',', Enumerable.Repeat("""{"i":0,"c":true}""", 7));

        Drift.LoadFromJson($$"""{"e":1,"a":"01/03/2027 00:00:00","d":[{{seven}}]}""");

        Assert.Equal((0, true), (Drift.GetReward(6)!.CurrentIndex, Drift.GetReward(6)!.Collected));
        Assert.Equal((1, false), (added.CurrentIndex, added.Collected));
    }

    [Fact]
    public void Packs_pay_stardust_by_their_price_against_the_reference_and_chests_by_their_table()
    {
        GameIAP.Instance.Preload();
        Step();
        Run(version: 1);

        Assert.True(
            Drift.TryGetPackReward(
                GameResource.LoadFromResource<Vantorel.Data.Packs.Pack>("Items/GemPacks/Gems3")!,
                out var paid
            )
        );
        Assert.Equal(201, paid.Amount); // 9.99 against 4.99, rounded up
        Assert.True(Drift.TryGetChestReward(ItemIds.GoldChest, out var chest));
        Assert.Equal(20, chest.Amount);
        Assert.False(Drift.TryGetChestReward(ItemIds.Coin, out _));

        Drift.productReward = null;
        Assert.False(Drift.TryGetPackReward(GameResource.LoadFromResource<Pack>("Items/GemPacks/Gems3")!, out _));
    }

    // The reference is the second gem pack, the pack bought the third; a missing price is a product the store lacks.
    [Theory]
    [InlineData("4.99", "9.99", 201)]
    [InlineData("4.99", "0", 0)]
    [InlineData("0", "9.99", 0)]
    [InlineData("4.99", null, 0)]
    [InlineData(null, "9.99", 0)]
    public void A_pack_pays_stardust_only_when_it_and_the_reference_are_sold_at_a_price(
        string? reference,
        string? bought,
        int stardust
    )
    {
        static string Row(string product, string? price) => price is null ? "" : $"  {product}: {{ price: {price} }}\n";
        Author("Platform/Prices.yaml", "!PriceTable\nproducts:\n" + Row("gems_2", reference) + Row("gems_3", bought));
        GameIAP.Instance.Preload();
        Step();

        var paid = Drift.TryGetPackReward(GameResource.LoadFromResource<Pack>("Items/GemPacks/Gems3")!, out var stack);

        Assert.Equal((stardust > 0, stardust), (paid, stack?.Amount ?? 0));
    }

    [Fact]
    public void A_pack_bought_while_the_drift_runs_pays_its_stardust_as_an_entry_after_the_pack_s_own()
    {
        GameIAP.Instance.Preload();
        _ = PopupHUD.Optional ?? Assets.Load<PopupHUD>("Layers/PopupHUD").Copy();
        Step();
        Run(version: 1);
        var pack = GameResource.LoadFromResource<Pack>("Items/GemPacks/Gems3")!;
        var gems = Inventory.GetItem(ItemIds.Gem).Amount;

        ShopHelper.Buy(pack, null, null);
        Step();
        Canvases
            .InOrder.Select(canvas => canvas.Object.GetInChildren<PurchaseDialog>())
            .First(each => each is not null)!
            .Confirm();
        Step(2);

        var bought = Assert.Single(pack.GetRewards());
        var shown = PopupHUD.Instance.GetFrame<GetRewardPopup>().Rewards.Select(each => (each.Item!.Id, each.Amount));
        Assert.Equal([(ItemIds.Gem, bought.Amount), (ItemIds.Stardust, 201)], shown);
        Assert.Equal(
            (gems + bought.Amount, 201),
            (Inventory.GetItem(ItemIds.Gem).Amount, Inventory.GetItem(ItemIds.Stardust).Amount)
        );
    }

    // Of every six kills four drop nothing, one drops 1 and one 2; every six bosses drop 5 to 10 once each.
    [Fact]
    public void Stardust_drops_in_the_shares_that_the_bags_deal()
    {
        var kills = Enumerable.Range(0, 18).Select(_ => Drift.GetEnemyDropEventItem()).ToList();
        var bosses = Enumerable.Range(0, 12).Select(_ => Drift.GetBossDropEventItem()).ToList();

        Assert.Equal((3, 3, 9), (kills.Count(each => each == 1), kills.Count(each => each == 2), kills.Sum()));
        Assert.Equal((2, 2, 90), (bosses.Count(each => each == 5), bosses.Count(each => each == 10), bosses.Sum()));
    }
}
