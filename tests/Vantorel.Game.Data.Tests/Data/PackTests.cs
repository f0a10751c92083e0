using System.Globalization;
using Vantorel.Data.Packs;
using Vantorel.Persistence;
using Vantorel.Services.Purchases;
using Vantorel.Services.Remote;

namespace Vantorel.Tests.Data;

public class PackTests : DataTest
{
    [Theory]
    [InlineData("""{"isHot":"true","saleKey":"sale","finishTime":"2031-05-06 07:00"}""", true, "sale", 2031)]
    [InlineData("""{"isHot":true,"saleKey":"sale","finishTime":"soon"}""", true, "sale", 1)]
    [InlineData("""{"isHot":"very"}""", false, "", 1)]
    [InlineData("""{"isHot":"false","saleKey":"sale"}""", false, "sale", 1)]
    [InlineData("not json", false, "", 1)]
    public void A_remote_sale_is_read_as_far_as_it_makes_sense(string text, bool isHot, string product, int year)
    {
        var sale = Pack.RemoteData.Parse(text);

        Assert.Equal((isHot, product, year), (sale.IsHot, sale.SaleKey, sale.FinishTime.Year));
    }

    [Theory]
    [InlineData(24, true, 2)]
    [InlineData(-24, false, 2)]
    [InlineData(null, false, 0)]
    public void A_remote_sale_lasts_until_its_end_and_each_one_found_is_counted(int? hours, bool onSale, int counted)
    {
        var end = Clock.Now.AddHours(hours ?? 0).ToString("s", CultureInfo.InvariantCulture);
        RemoteConfig.AddDefault(
            "sale_pack",
            hours is null ? $$"""{"finishTime":"{{end}}"}""" : $$"""{"saleKey":"half","finishTime":"{{end}}"}"""
        );
        var pack = new Pack { productId = "full", remoteKey = "sale_pack" };
        var before = Pack.RemoteSalePack;

        var products = new[] { pack.Init(), pack.Init() };

        Assert.Equal(counted, Pack.RemoteSalePack - before);
        Assert.Equal(hours is null ? [null, null] : ["half", "half"], products.Select(product => product.key));
        Assert.Equal((onSale, onSale ? "half" : "full"), (pack.IsSaling, pack.CurrentProductId));
    }

    [Fact]
    public void A_pack_without_a_remote_key_has_no_sale_whatever_is_stored_under_an_empty_key()
    {
        RemoteConfig.AddDefault("", """{"saleKey":"half","finishTime":"2999-01-01"}""");
        var pack = new Pack { productId = "full" };
        var before = Pack.RemoteSalePack;

        var product = pack.Init();

        Assert.Equal(
            (null, 0, false, "full"),
            (product.key, Pack.RemoteSalePack - before, pack.IsSaling, pack.CurrentProductId)
        );
    }

    [Fact]
    public void A_chapter_pack_on_a_remote_sale_is_not_counted()
    {
        RemoteConfig.AddDefault("chapter_sale", """{"saleKey":"half","finishTime":"2999-01-01"}""");
        var pack = new ChapterSalePack { productId = "full", remoteKey = "chapter_sale" };
        var before = Pack.RemoteSalePack;

        pack.Init();

        Assert.Equal((0, "half"), (Pack.RemoteSalePack - before, pack.CurrentProductId));
    }

    [Fact]
    public void A_pack_that_its_queue_offers_ends_its_sale_with_the_queue_whatever_the_remote_value_says()
    {
        RemoteConfig.AddDefault("queued_sale", """{"saleKey":"elsewhere","finishTime":"2999-01-01"}""");
        var queue = GameResource.FakeShopQueueSpecialData;
        queue.Reset();
        var pack = Assert.IsAssignableFrom<FakeSalePack>(queue.CurrentPack);
        pack.remoteKey = "queued_sale";

        pack.Init();

        Assert.Equal((queue.FinishTime, pack.FakeData.SaleKey), (pack.SaleTime, pack.SaleProductId));
    }

    [Fact]
    public void The_event_queue_sets_the_end_of_its_packs_sale_and_a_queued_pack_that_may_not_show_keeps_its_own()
    {
        RemoteConfig.AddDefault("queued_sale", """{"saleKey":"elsewhere","finishTime":"2999-01-01"}""");
        var queue = GameResource.FakeShopEventData.CurrentQueue!;
        queue.Reset();
        var pack = Assert.IsAssignableFrom<FakeSalePack>(queue.CurrentPack);
        pack.remoteKey = "queued_sale";

        pack.Init();
        Assert.Equal((queue.FinishTime, pack.FakeData.SaleKey), (pack.SaleTime, pack.SaleProductId));

        pack.fakeCondition = new Answer { holds = false };
        pack.Init();
        Assert.Equal((2999, "elsewhere"), (pack.SaleTime.Year, pack.SaleProductId));
    }

    [Fact]
    public void A_chapter_pack_sells_its_sale_product_until_the_stored_time()
    {
        var pack = new ChapterSalePack { productId = "full", fakeRemoteData = { saleKey = "half" } };
        PrefSaver.instance.ChapterPackSaleTime = Clock.Now.AddHours(1);

        pack.Init();
        Assert.Equal("half", pack.CurrentProductId);

        Calendar.Advance(TimeSpan.FromHours(1));
        Assert.Equal("full", pack.CurrentProductId);
    }

    [Fact]
    public void A_subscription_compares_its_terms_by_the_day()
    {
        // The store knows none of its products, so every term costs 0.99.
        var pack = new SubscriptionPack();

        Assert.Equal("0.14 USD", pack.DayLocalizedPriceString);
        Assert.Equal(0.7667f, pack.GetPercentMonthDiscount(), tolerance: 0.0001f);
        Assert.Equal(0.9222f, pack.GetPercentQuaterDiscount(), tolerance: 0.0001f);
    }

    [Fact]
    public void A_sale_saves_the_share_of_the_full_price_while_it_runs_and_nothing_after()
    {
        OpenStore();
        var end = Clock.Now.AddHours(2).ToString("s", CultureInfo.InvariantCulture);
        RemoteConfig.AddDefault("half_price", $$"""{"saleKey":"gems_2","finishTime":"{{end}}"}""");
        var pack = new Pack { productId = "gems_3", remoteKey = "half_price" };

        pack.Init();

        // 9.99 for 4.99 saves 5.00 of 9.99.
        Assert.Equal(0.5005005f, pack.GetPercentSaling(), 0.000001f);
        Assert.Equal(
            (9.99m, 4.99m, 4.99m),
            (pack.OriginLocalizedPrice, pack.SaleLocalizedPrice, pack.CurrentLocalizedPrice)
        );
        Assert.Equal(("$9.99", "$4.99"), (pack.OriginLocalizedPriceString, pack.CurrentLocalizedPriceString));

        Calendar.Advance(TimeSpan.FromHours(2));
        Assert.Equal(
            (0f, 9.99m, "$9.99"),
            (pack.GetPercentSaling(), pack.CurrentLocalizedPrice, pack.CurrentLocalizedPriceString)
        );
    }

    [Fact]
    public void A_sale_of_a_pack_whose_full_price_is_nothing_saves_no_share()
    {
        Author(
            "Platform/Prices.yaml",
            """
            !PriceTable
            products:
              gems_2: { price: 4.99 }
              gems_3: { price: 0 }
            """
        );
        OpenStore();
        var end = Clock.Now.AddHours(2).ToString("s", CultureInfo.InvariantCulture);
        RemoteConfig.AddDefault("free_sale", $$"""{"saleKey":"gems_2","finishTime":"{{end}}"}""");
        var pack = new Pack { productId = "gems_3", remoteKey = "free_sale" };

        pack.Init();

        Assert.Equal((true, 0m, 0f), (pack.IsSaling, pack.OriginLocalizedPrice, pack.GetPercentSaling()));
    }

    [Fact]
    public void A_subscription_prices_its_day_from_its_week_and_compares_the_longer_terms_with_it()
    {
        OpenStore();
        var pack = new SubscriptionPack
        {
            productId = "sub_prospector",
            productIdMonth = "sub_prospector_month",
            productIdQuater = "sub_prospector_quarter",
        };

        // 4.99 a week is 0.712857 a day: 21.39 for 30 days against 14.99, and 64.16 for 90 days against 39.99.
        Assert.Equal(0.712857m, decimal.Round(pack.DayLocalizedPrice, 6));
        Assert.Equal("0.71 USD", pack.DayLocalizedPriceString);
        Assert.Equal(0.299065f, pack.GetPercentMonthDiscount(), 0.000001f);
        Assert.Equal(0.376687f, pack.GetPercentQuaterDiscount(), 0.000001f);
        Assert.Equal(
            (4.99m, 14.99m, 39.99m, "$4.99", "$14.99", "$39.99"),
            (
                pack.WeekLocalizedPrice,
                pack.MonthLocalizedPrice,
                pack.QuaterLocalizedPrice,
                pack.WeekLocalizedPriceString,
                pack.MonthLocalizedPriceString,
                pack.QuaterLocalizedPriceString
            )
        );
    }

    [Fact]
    public void A_subscription_runs_its_benefit_actions_only_when_they_are_set()
    {
        var (start, end) = (new Recorder(), new Recorder());
        var pack = new SubscriptionPack { activeBenefitAction = start, deActiveBenefitAction = end };
        var done = 0;

        pack.ActiveBenefitAction("buyer", () => done++);
        pack.DeActiveBenefitAction("ended", () => done++);
        new SubscriptionPack().ActiveBenefitAction("nobody", () => done += 10);
        new SubscriptionPack().DeActiveBenefitAction("nobody", () => done += 10);

        Assert.Equal(["buyer"], start.Users);
        Assert.Equal(["ended"], end.Users);
        Assert.Equal(2, done);
    }

    [Theory]
    [InlineData(null, null, true)]
    [InlineData(false, null, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    public void A_sale_pack_shows_by_its_own_condition_before_that_of_every_pack(
        bool? packCondition,
        bool? saleCondition,
        bool showable
    )
    {
        var pack = new FakeSalePack
        {
            showCondition = packCondition is { } shows ? new Answer { holds = shows } : null,
            fakeCondition = saleCondition is { } sells ? new Answer { holds = sells } : null,
        };
        var plain = new Pack { showCondition = pack.showCondition };

        Assert.Equal(showable, pack.Showable);
        Assert.Equal(packCondition ?? true, plain.Showable);
    }

    [Fact]
    public void A_pack_names_its_texts_in_the_shop_category_and_has_a_remote_sale_only_with_a_key()
    {
        var pack = new Pack
        {
            displayName = "gems_2",
            description = "gems_2_desc",
            remoteKey = "gem_sale",
        };

        Assert.Equal(("LocalShop/gems_2", "LocalShop/gems_2_desc"), (pack.DisplayName, pack.DisplayDescription));
        Assert.Equal((true, false), (pack.HasRemote, new Pack().HasRemote));
    }

    private void OpenStore()
    {
        GameIAP.Instance.Preload();
        Step();
    }

    private sealed class Recorder : GameAction
    {
        public List<object?> Users { get; } = [];

        public override void Execute(object? user, Action? onCompleted)
        {
            Users.Add(user);
            onCompleted?.Invoke();
        }
    }

    private sealed class Answer : GameCondition
    {
        public bool holds;

        public override bool CheckCondition(object? target) => holds;
    }
}
