/*
 * Checks how packs settle what they sell and for how much: the parsing of remote sale data, the
 * product of a chapter pack as its sale runs out, and the discounts between subscription terms.
 */
using Vantorel.Data.Packs;
using Vantorel.Persistence;

namespace Vantorel.Tests.Data;

public class PackTests : DataTest
{
    /// <summary>
    /// Each field is read on its own. A flag may be a bool or the text "true", and an unreadable
    /// time falls back to year 1 without spoiling the fields beside it.
    /// </summary>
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

    [Fact]
    public void A_chapter_pack_sells_its_sale_product_until_the_stored_time()
    {
        var pack = new ChapterSalePack { productId = "full", fakeRemoteData = { saleKey = "half" } };
        PrefSaver.instance.ChapterPackSaleTime = Clock.Now.AddHours(1);

        pack.Init();
        Assert.Equal("half", pack.CurrentProductId);

        // The calendar now stands exactly at the stored time, which already counts as after the
        // sale.
        Calendar.Advance(TimeSpan.FromHours(1));
        Assert.Equal("full", pack.CurrentProductId);
    }

    [Fact]
    public void A_subscription_compares_its_terms_by_the_day()
    {
        // The store knows none of its products, so every term costs 0.99.
        var pack = new SubscriptionPack();

        // A week at 0.99 costs 0.99 / 7 = 0.14 a day. With equal prices only the days matter, so a
        // month saves 1 - 7/30 = 0.7667 and a quarter 1 - 7/90 = 0.9222.
        Assert.Equal("0.14 USD", pack.DayLocalizedPriceString);
        Assert.Equal(0.7667f, pack.GetPercentMonthDiscount(), tolerance: 0.0001f);
        Assert.Equal(0.9222f, pack.GetPercentQuaterDiscount(), tolerance: 0.0001f);
    }
}
