using Vantorel.Core.Events;
using Vantorel.Data;
using Vantorel.Services.Offers;
using Vantorel.Tests.Data;

namespace Vantorel.Tests.Services;

public sealed class SaleQueueTests : DataTest
{
    // A conditional pack first, a pack that is not listed, and hours that tell the steps apart.
    private const string Queue = """
        !FakeShopQueueData
        id: 440
        packs:
          - !FakeSalePack { id: 351, productId: ship, fakeCondition: !CheckShipLocked { ship: 506 }, fakeRemoteData: { saleKey: ship_sale, duration: 10 } }
          - !FakeSalePack { id: 352, productId: coins, fakeRemoteData: { saleKey: coins_sale, duration: 20 } }
          - !FakeSalePack { id: 353, productId: hidden, activeShow: false, fakeRemoteData: { saleKey: hidden_sale, duration: 5 } }
          - !FakeSalePack { id: 354, productId: gems, fakeRemoteData: { saleKey: gems_sale, duration: 30 } }
        """;

    private const string LoopQueues = """
        !Table
        First: !FakeShopQueueData { id: 441, packs: [!FakeSalePack { id: 355, productId: first, fakeRemoteData: { saleKey: first_sale, duration: 24 } }] }
        Second: !FakeShopQueueData { id: 442, packs: [!FakeSalePack { id: 356, productId: second, fakeRemoteData: { saleKey: second_sale, duration: 24 } }] }
        """;

    private const string Special = """
        !FakeShopQueueSpecialData
        id: 447
        packs: [!FakeSalePack { id: 357, productId: special, fakeRemoteData: { saleKey: special_sale, duration: 24 } }]
        """;

    private readonly DateTime start;

    public SaleQueueTests()
    {
        Content["Data/FakeShopQueueData.yaml"] = Queue;
        Content["Shop/LoopQueues.yaml"] = LoopQueues;
        Author("Data/FakeShopQueueSpecialData.yaml", Special);
        Listen(EventKey.OnPackSaleNoti, "noti");
        start = Clock.Now;
    }

    private static FakeShopQueueData Standalone => GameResource.FakeShopQueueData;

    private static FakeShopEventData Sales => GameResource.FakeShopEventData;

    private static FakeShopQueueSpecialData SpecialQueue => GameResource.FakeShopQueueSpecialData;

    [Fact]
    public void A_queue_offers_its_listed_packs_in_turn_each_for_its_hours_and_then_ends()
    {
        Standalone.LoadFromJson("");
        List<(string?, double)> offered = [Offered()];
        for (var step = 0; step < 3; step++)
        {
            var saved = Standalone.SaveToJson();
            Calendar.Advance(Standalone.FinishTime - Clock.Now + TimeSpan.FromSeconds(1));
            Standalone.LoadFromJson(saved);
            offered.Add(Offered());
        }

        // Each step ends its hours after the one before it ran out, a second late.
        Assert.Equal([("ship_sale", 10), ("coins_sale", 30), ("gems_sale", 60), (null, 60)], offered);
        Assert.True(Standalone is { Completed: true, IsEmpty: true });
        Assert.Equal(["noti", "noti", "noti"], Heard);
    }

    [Fact]
    public void Only_the_offered_product_ends_a_step_and_then_at_the_next_midnight()
    {
        Standalone.LoadFromJson("");

        foreach (var other in new[] { "coins_sale", "ship" })
            EventDispatcher.Instance.Dispatch(new EventKey.PurchasingCompleted(other));
        Assert.Equal((false, start.AddHours(10)), (Standalone.StepCompleted, Standalone.FinishTime));

        EventDispatcher.Instance.Dispatch(new EventKey.PurchasingCompleted("ship_sale"));
        Assert.Equal((true, start.Date.AddDays(1)), (Standalone.StepCompleted, Standalone.FinishTime));
        Assert.True(Standalone.IsEmpty);

        var saved = Standalone.SaveToJson();
        Calendar.Advance(start.Date.AddDays(1) - start + TimeSpan.FromSeconds(1));
        Standalone.LoadFromJson(saved);
        Assert.Equal("coins_sale", Standalone.CurrentPack?.CurrentProductId);
    }

    [Theory]
    [InlineData("""{"id":"retired","c":false,"ft":0}""")]
    [InlineData("not json")]
    [InlineData("")]
    public void A_record_that_names_no_pack_of_the_queue_starts_it_again(string saved)
    {
        Calendar.Advance(TimeSpan.FromDays(30));
        Standalone.LoadFromJson(saved);
        Assert.Equal(("ship_sale", 10.0), Offered(since: Clock.Now));
    }

    [Fact]
    public void A_step_that_may_not_be_shown_ends_the_queue_and_a_condition_can_skip_the_first()
    {
        Author(
            "Data/FakeShopQueueData.yaml",
            Queue.Replace(
                "productId: gems,",
                "productId: gems, fakeCondition: !FailCondition {},",
                StringComparison.Ordinal
            )
        );
        Standalone.LoadFromJson("""{"id":"coins","c":false,"ft":1}""");
        Assert.True(Standalone is { Completed: true, CurrentPack: null, IsEmpty: true });

        GameResource.ShipData.GetAllShip().First(ship => ship.id == 506).Unlock();
        Standalone.LoadFromJson("");
        Assert.Equal("coins_sale", Standalone.CurrentPack?.CurrentProductId);
    }

    [Fact]
    public void The_loop_queues_wait_a_week_after_the_first_and_then_take_turns_week_by_week()
    {
        // The last step of the first queue ran out a second ago.
        Standalone.LoadFromJson($$"""{"id":"gems","c":false,"ft":{{start.AddSeconds(-1).Ticks}}}""");
        Assert.True(Standalone.Completed);
        Sales.LoadFromJson("""{"id":441,"dt":"","rt":0}""");
        Assert.Equal(("", Standalone), (Sales.SaveToJson(), Sales.CurrentQueue));

        Calendar.Advance(TimeSpan.FromDays(7));
        List<string?> running = [];
        var saved = "";
        for (var week = 0; week < 3; week++)
        {
            Sales.LoadFromJson(saved);
            running.Add(Sales.CurrentQueue?.CurrentPack?.CurrentProductId);
            saved = Sales.SaveToJson();
            Calendar.Advance(TimeSpan.FromDays(7.01));
        }

        Assert.Equal(["first_sale", "second_sale", "first_sale"], running);
        Assert.Contains("\"id\":441", saved, StringComparison.Ordinal);
    }

    [Fact]
    public void A_loop_queue_keeps_its_step_within_its_week()
    {
        Standalone.LoadFromJson("""{"id":"gems","c":false,"ft":1}""");
        Sales.LoadFromJson("");
        EventDispatcher.Instance.Dispatch(new EventKey.PurchasingCompleted("first_sale"));
        var saved = Sales.SaveToJson();

        Calendar.Advance(TimeSpan.FromHours(1));
        Sales.LoadFromJson(saved);
        Assert.True(Sales.CurrentQueue is { Id: 441, StepCompleted: true });
    }

    [Fact]
    public void Any_first_purchase_schedules_the_special_queue_three_days_ahead()
    {
        SpecialQueue.LoadFromJson("");
        Assert.Equal(("", false), (SpecialQueue.SaveToJson(), SpecialQueue.IsStarted));

        EventDispatcher.Instance.Dispatch(new EventKey.PurchasingCompleted("anything"));
        EventDispatcher.Instance.Dispatch(new EventKey.PurchasingCompleted("anything"));
        Assert.Equal((start.AddDays(3), start.AddHours(72 + 24)), (SpecialQueue.StartTime, SpecialQueue.FinishTime));

        var saved = SpecialQueue.SaveToJson();
        Calendar.Advance(TimeSpan.FromDays(3.01));
        SpecialQueue.LoadFromJson(saved);
        Assert.True(SpecialQueue is { IsStarted: true, IsReset: true, IsEmpty: false });
        Assert.Equal("special_sale", SpecialQueue.CurrentPack?.CurrentProductId);
    }

    private (string?, double) Offered(DateTime? since = null) =>
        (
            Standalone.IsEmpty ? null : Standalone.CurrentPack?.CurrentProductId,
            Math.Round((Standalone.FinishTime - (since ?? start)).TotalHours)
        );
}
