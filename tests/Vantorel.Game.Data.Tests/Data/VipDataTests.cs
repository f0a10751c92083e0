using Vantorel.Core.Events;
using Vantorel.Data;
using Vantorel.Data.Cards;
using Vantorel.Data.Items;
using Vantorel.Data.Vips;
using Vantorel.Services.Purchases;

namespace Vantorel.Tests.Data;

public class VipDataTests : DataTest
{
    private static VipData Vips => GameResource.VipData;

    [Fact]
    public void A_purchase_earns_points_by_its_price_and_runs_each_level_that_it_reaches_once()
    {
        AuthorLevels();
        Listen(EventKey.OnVipPointChanged, "points");
        Vips.VipPoint = 45;

        // Ten points at 0.99, so 4.99 earns 50.40, of which 50 count.
        Buy("gems_2");
        Assert.Equal(95, Vips.VipPoint);
        Assert.Equal(["points", "points", "level 2"], Heard);

        Buy("gems_1");
        Buy("gems_1");
        Assert.Equal(115, Vips.VipPoint);
        Assert.Equal(["points", "points", "level 2", "points", "level 3", "points"], Heard);

        Vips.VipPoint = 115;
        Assert.Equal(6, Heard.Count);

        // A rival in a duel reads them from the duel record.
        Assert.Equal(115, PrefSaver.UserPvpData.VipPoint);
    }

    [Fact]
    public void A_reference_that_costs_nothing_earns_no_points()
    {
        Content["Platform/Prices.yaml"] = """
            !PriceTable
            products:
              vip_reference: { price: 0 }
              gems_2: { price: 4.99 }
            """;
        AuthorLevels();

        Buy("gems_2");

        Assert.Equal(0, Vips.VipPoint);
    }

    // Ten points at 2: a point costs 0.2, written to the cent as a price is. Nineteen at 1.99 cost 0.10473 each,
    // which rounds down to the cent, though it would round up by way of a tenth of a cent.
    [Theory]
    [InlineData("Items/VipReference", "2", 10, "0.20 USD")]
    [InlineData("Items/VipReference", "1.99", 19, "0.10 USD")]
    [InlineData("Items/GemPacks/Gems6", "2", 10, "")] // the store does not sell the reference
    public void The_price_of_a_point_reads_to_the_cent_and_is_blank_without_the_reference_product(
        string reference,
        string cost,
        int points,
        string price
    )
    {
        Content["Platform/Prices.yaml"] = $$"""
            !PriceTable
            products:
              vip_reference: { price: {{cost}} }
            """;
        AuthorLevels(reference, points);

        Assert.Equal(price, Vips.LocalizedPriceStringPerPoint);
    }

    [Fact]
    public void Even_the_cheapest_purchase_earns_a_point_but_an_unknown_product_earns_none()
    {
        AuthorLevels(reference: "Items/GemPacks/Gems6");

        Buy("gems_1");
        Buy("no_such_product");

        Assert.Equal(1, Vips.VipPoint);
    }

    [Theory]
    [InlineData(0, 0, 10)]
    [InlineData(30, 1, 50)]
    [InlineData(100, 3, 100)]
    public void The_level_counts_the_thresholds_reached_and_the_next_one_is_shown(int points, int level, int shown)
    {
        AuthorLevels();

        Vips.LoadFromJson(FormattableString.Invariant($$"""{"p":{{points}}}"""));

        Assert.Equal((level, shown), (Vips.VipLevel, Vips.GetCurrentVipToShow()!.requirePoint));
        Assert.Equal(level == 3, Vips.IsVipMax);
        Assert.Equal(level, Vips.GetVips(true).Count());
    }

    [Theory]
    [InlineData("""{"v":[602],"p":60}""", 60, "601 602")]
    [InlineData("""{"v":[602,999],"p":60}""", 60, "601 602")]
    [InlineData("""{"p":60}""", 60, "")]
    [InlineData("", 0, "")]
    public void Points_and_claims_load_from_the_save_without_running_any_level_and_unlisted_claims_stay(
        string saved,
        int points,
        string claimed
    )
    {
        AuthorLevels();
        Vips.GetVipByIndex(0)!.Claim();

        Vips.LoadFromJson(saved);

        Assert.Equal(points, Vips.VipPoint);
        Assert.Equal(claimed, string.Join(' ', Vips.vips.Where(vip => vip.Claimed).Select(vip => vip.id)));
        Assert.Empty(Heard);
    }

    [Fact]
    public void The_save_lists_the_claimed_levels_in_table_order_with_the_points()
    {
        AuthorLevels();
        Vips.VipPoint = 350;
        Vips.GetVipByIndex(1)!.Claim();
        Vips.GetVipByIndex(0)!.Claim();

        Assert.Equal("""{"v":[601,602],"p":350}""", Vips.SaveToJson());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Energy_made_endless_by_a_level_stays_endless_after_a_restart(bool reached)
    {
        var endless = Vips.vips.First(vip =>
            vip.ImmediateActions.OfType<InfiniteItemAction>().Any(action => action.id == ItemIds.Energy)
        );
        var saved = FormattableString.Invariant($$"""{"p":{{endless.requirePoint - (reached ? 0 : 1)}}}""");

        Restart();
        Inventory.LoadFromJson("");
        Vips.LoadFromJson(saved);

        Assert.Equal(reached, Inventory.GetItem(ItemIds.Energy).Amount == int.MaxValue);
    }

    private static void Buy(string productId) =>
        EventDispatcher.Instance.Dispatch(new EventKey.PurchasingCompleted(productId));

    private void AuthorLevels(string reference = "Items/VipReference", int points = 10)
    {
        Author(
            "Data/VipData.yaml",
            $$"""
            !VipData
            vips:
              - each: n in 1..3
                id: =600 + n
                requirePoint: "=[10, 50, 100][n - 1]"
                benefits: [{ immediatelyActions: [!DispatchEventAction { events: ["=9000 + n"] }] }]
            productPoint: { comparerPack: {{reference}}, point: {{points}} }
            """
        );
        for (var level = 1; level <= 3; level++)
            Listen(9000 + level, $"level {level}");
        _ = Vips;
        GameIAP.Instance.Preload();
        Step();
    }

    // Ten points at 2.00: the points are rounded half to even, and every purchase earns one at least.
    [Theory]
    [InlineData("gems_2", 12)] // 2.50 earns 12.5
    [InlineData("gems_3", 14)] // 2.70 earns 13.5
    [InlineData("gems_4", 31)] // 6.15 earns 30.75
    [InlineData("gems_5", 1)] // 0.05 earns 0.25
    public void A_purchase_earns_its_points_rounded_half_to_even_and_never_fewer_than_one(string product, int points)
    {
        Content["Platform/Prices.yaml"] = """
            !PriceTable
            products:
              vip_reference: { price: 2.00 }
              gems_2: { price: 2.50 }
              gems_3: { price: 2.70 }
              gems_4: { price: 6.15 }
              gems_5: { price: 0.05 }
            """;
        AuthorLevels();

        Buy(product);

        Assert.Equal(points, Vips.VipPoint);
    }

    [Fact]
    public void An_advert_earns_one_point_and_runs_the_level_that_it_reaches()
    {
        AuthorLevels();
        Vips.VipPoint = 48;
        Listen(EventKey.OnVipPointChanged, "points");

        EventDispatcher.Instance.Dispatch(EventKey.OnWatchVideoAdsComplated);
        Assert.Equal(["points"], Heard);
        EventDispatcher.Instance.Dispatch(EventKey.OnWatchVideoAdsComplated);

        Assert.Equal(50, Vips.VipPoint);
        Assert.Equal(["points", "points", "level 2"], Heard);
    }

    [Fact]
    public void Levels_are_found_by_place_by_id_and_by_points()
    {
        AuthorLevels();
        var second = Vips.GetVipByIndex(1)!;

        Assert.Equal((3, 601, 602), (Vips.VipCount, Vips.GetFirstVip()!.id, second.id));
        Assert.Null(Vips.GetVipByIndex(3));
        Assert.Null(Vips.GetVipByIndex(-1));
        Assert.Equal((second, 1, -1), (Vips.GetVip(602), Vips.GetIndexOf(second), Vips.GetIndexOf(null)));
        Assert.Null(Vips.GetVip(604));
        Assert.Equal(
            [0, 0, 601, 601, 602, 603],
            new[] { -1, 9, 10, 49, 50, 1000 }.Select(points => Vips.GetVipByPoint(points)?.id ?? 0)
        );
        Assert.Equal(3, Vips.GetVips(false).Count());
    }

    [Fact]
    public void A_level_lists_the_card_levels_it_gives_and_its_chest_benefit_ends_their_waits_now()
    {
        var card = new ItemCard { levels = [new(), new(), new()] };
        var level = new ItemVip
        {
            unlockCards = [new() { card = card, levels = [3, 7] }, new() { card = card, levels = [1] }],
            benefits = [new() { description = "chest_time" }],
        };
        Assert.Equal([card.levels[2], card.levels[0]], level.GetUnlockLevels());
        Assert.Equal("LocalVip/chest_time", level.GetBenefits()[0].Description);

        var chests = new[]
        {
            new ItemChest { id = 51 },
            new ItemChest { id = 52 },
        };
        foreach (var chest in chests)
            PrefSaver.instance.SetOpenTimeReady(chest.id, Clock.Now.AddHours(3));
        new RemoveTimeChestAction { chests = chests }.Execute();

        Assert.Equal([Clock.Now, Clock.Now], chests.Select(chest => PrefSaver.instance.GetOpenTimeReady(chest.id)));
    }
}
