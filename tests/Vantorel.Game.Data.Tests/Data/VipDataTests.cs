using Vantorel.Core.Events;
using Vantorel.Data;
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

    private void AuthorLevels(string reference = "Items/VipReference")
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
            productPoint: { comparerPack: {{reference}}, point: 10 }
            """
        );
        for (var level = 1; level <= 3; level++)
            Listen(9000 + level, $"level {level}");
        _ = Vips;
        GameIAP.Instance.Preload();
        Step();
    }
}
