using System.Globalization;
using Vantorel.Data.Packs;
using Vantorel.Persistence;
using Vantorel.Services.Remote;

namespace Vantorel.Tests.Data;

public class PackTests : DataTest
{
    [Theory]
    [InlineData("""{"isHot":"true","saleKey":"sale","finishTime":"2031-05-06 07:00"}""", true, "sale", 2031)]
    [InlineData("""{"isHot":true,"saleKey":"sale","finishTime":"soon"}""", true, "sale", 1)]
    [InlineData("""{"isHot":"very"}""", false, "", 1)]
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
}
