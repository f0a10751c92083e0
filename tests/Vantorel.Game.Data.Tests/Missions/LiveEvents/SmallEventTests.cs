using Vantorel.Core.Events;
using Vantorel.Data.Packs;
using Vantorel.Missions.LiveEvents;
using Vantorel.Missions.OnlineGifts;

namespace Vantorel.Tests.Missions.LiveEvents;

public sealed class SmallEventTests : LiveEventTest
{
    private static BonusPurchaseEvent Purchase => Event<BonusPurchaseEvent>();
    private static ShopHolidayEvent Holiday => Event<ShopHolidayEvent>();

    private static void Bought() => EventDispatcher.Instance.Dispatch(new EventKey.PurchasingCompleted("gems_1"));

    private void Run(int version)
    {
        Answer(
            State(Bonus, version, "01/03/2027", "05/03/2027"),
            State(7, version, "01/03/2027", "03/03/2027"),
            State(8, version, "01/03/2027", "08/03/2027")
        );
        AskServer();
    }

    [Fact]
    public void The_purchase_bonus_counts_only_purchases_made_while_it_is_known_to_run_once_a_cycle()
    {
        Bought();
        Assert.False(Purchase.Completed);

        Run(version: 1);
        Bought();
        Listen(EventKey.OnBonusPurchaseEventUpdate, "collected");
        Purchase.Collect();
        Purchase.Collect(); // changes nothing, but tells the gift screen again
        Assert.Equal((true, true), (Purchase.Completed, Purchase.RewardCollected));
        Assert.Equal(["collected", "collected"], Heard);

        RestartKeepingProfile();
        Run(version: 1);
        Assert.Equal((true, true), (Purchase.Completed, Purchase.RewardCollected));
        Run(version: 2);
        Assert.Equal((false, false), (Purchase.Completed, Purchase.RewardCollected));
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 1)]
    public void The_purchase_bonus_tells_of_its_new_cycle_and_counts_a_purchase_only_while_the_server_runs_it(
        bool active,
        bool completed,
        int starts
    )
    {
        var started = 0;
        EventDispatcher.Instance.AddListener<EventKey.EventStateChange>(_ => started++);
        Answer(State(Bonus, 1, "01/03/2027", "05/03/2027", active: active));
        AskServer();

        Bought();

        Assert.Equal((completed, starts), (Purchase.Completed, started));
    }

    [Fact]
    public void A_failed_request_leaves_the_purchase_bonus_of_the_running_cycle_as_it_was()
    {
        Run(version: 1);
        Bought();

        (Status, Body) = (500, "");
        AskServer();
        Assert.True(Purchase.Completed);

        Status = 200;
        Run(version: 1);
        Assert.True(Purchase.Completed);
    }

    // As when the server's copy of the profile, which has no live events yet, is taken after the states came.
    [Fact]
    public void A_profile_without_the_purchase_bonus_loaded_after_the_states_came_joins_the_running_cycle()
    {
        Run(version: 2);
        Events.LoadFromJson("");
        Bought();

        Run(version: 2);

        Assert.Equal((true, false), (Purchase.Completed, Purchase.RewardCollected));
    }

    [Fact]
    public void Holiday_packs_are_limited_by_product_id_for_a_cycle_and_the_count_survives_a_restart()
    {
        Run(version: 1);
        var pack = Holiday.ShopIAP!.packs[0];
        var twin = new Pack { productId = pack.OriginProductId };
        Holiday.PurchasePack(pack);

        Assert.True(Holiday.IsSoldOut(twin));
        Assert.False(Holiday.IsSoldOut(Holiday.ShopIAP.packs[1]));

        RestartKeepingProfile();
        Run(version: 1);
        Assert.Equal(1, Holiday.GetPurchaseTime(Holiday.ShopIAP!.packs[0]));
        Run(version: 2);
        Assert.Equal(0, Holiday.GetPurchaseTime(Holiday.ShopIAP.packs[0]));
    }

    // A profile restored from the cloud is loaded over the one that this process counted in.
    [Fact]
    public void Loading_the_holiday_counts_replaces_those_counted_before()
    {
        Run(version: 1);
        var (first, second) = (Holiday.ShopIAP!.packs[0], Holiday.ShopIAP.packs[1]);
        Holiday.PurchasePack(first);
        var saved = Holiday.SaveToJson();
        Holiday.PurchasePack(second);

        Holiday.LoadFromJson(saved);
        Assert.Equal((1, 0), (Holiday.GetPurchaseTime(first), Holiday.GetPurchaseTime(second)));
        Holiday.LoadFromJson("");
        Assert.Equal((0, 0), (Holiday.GetPurchaseTime(first), Holiday.GetPurchaseTime(second)));
    }

    [Fact]
    public void A_new_holiday_cycle_saves_only_the_purchases_made_in_it()
    {
        Run(version: 1);
        var (first, second) = (Holiday.ShopIAP!.packs[0], Holiday.ShopIAP.packs[1]);
        Holiday.PurchasePack(first);
        Run(version: 2);
        Holiday.PurchasePack(second);

        RestartKeepingProfile();
        Run(version: 2);

        Assert.Equal(
            (0, 1),
            (Holiday.GetPurchaseTime(Holiday.ShopIAP!.packs[0]), Holiday.GetPurchaseTime(Holiday.ShopIAP.packs[1]))
        );
    }

    [Fact]
    public void Online_gifts_pay_double_while_the_event_runs()
    {
        var gift = GameResource.OnlineGiftData.GetGiftReward(0);
        var amount = gift.Reward!.Amount;
        Run(version: 1);
        Assert.Equal(2 * amount, GameResource.OnlineGiftData.GetGiftReward(0).Reward!.Amount);

        Calendar.Advance(TimeSpan.FromDays(3));
        Run(version: 1);
        Assert.Equal(amount, GameResource.OnlineGiftData.GetGiftReward(0).Reward!.Amount);
    }
}
