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

    [Fact]
    public void The_advert_comes_back_once_after_its_cooldown_and_a_past_ready_time_is_told_at_load()
    {
        Run(version: 1);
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
}
