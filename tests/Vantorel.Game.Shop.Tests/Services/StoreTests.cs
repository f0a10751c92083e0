using Vantorel.Platform.Store;
using Vantorel.Services.Purchases;

namespace Vantorel.Tests.Services;

public sealed class StoreTests : ServicesTest
{
    private readonly List<string> heard = [];

    public StoreTests()
    {
        Content["Database/IAPData.yaml"] = """
            !IAPData
            datas:
              - !ShopData
                packs:
                  - !Pack { id: 301, productId: gems, remoteKey: GemSale }
                  - !Pack { id: 302, productId: ship, productType: NonConsumable, activeShow: false }
                  - !SubscriptionPack { id: 303, productId: week, productIdMonth: month, productType: Subscription }
                  - !FakeSalePack { id: 304, productId: offer, fakeRemoteData: { saleKey: offer_sale } }
                  - !FakeSalePack { id: 305, fakeRemoteData: { saleKey: orphan_sale } }
                  - !Pack { id: 306, productId: for_coins, price: 500 Coin }
            """;
        Content["Platform/Prices.yaml"] = """
            !PriceTable
            products:
              gems: { price: 4.5 }
              gems_sale: { price: 1.99, currency: EUR, text: "1,99 €" }
              ship: { price: 9.99, kind: NonConsumable }
              week: { price: 2.99, kind: Subscription, days: 7 }
              month: { price: 7.99, kind: Subscription, days: 30, available: false }
              orphan_sale: { price: 1 }
            """;
        Open();
    }

    private static GameIAP Store => GameIAP.Instance;

    [Fact]
    public void The_catalogue_holds_the_store_products_of_every_pack()
    {
        Assert.Equal(
            ["gems", "ship", "week", "month", "", "offer", "offer_sale"],
            Store.CacheProducts.Select(entry => entry.key)
        );
        Assert.Equal(new Meta(4.5m, "$4.50", '$', "USD"), Store.GetLocalPrice("gems"));
        Assert.Equal(new Meta(0.99m, "0.99 USD", '$', "USD"), Store.GetLocalPrice("orphan_sale"));
        Assert.Equal("0 USD", Store.GetLocalPrice("offer", defaultPrice: 0).LocalizedPriceString);
    }

    [Theory]
    [InlineData("English", "$4.50")]
    [InlineData("Spanish", "4,50\u00A0$")] // a decimal comma, as its amounts have
    [InlineData("Russian", "4,50\u00A0$")]
    public void A_price_is_written_as_the_players_language_writes_its_amounts(string language, string shown)
    {
        Localization.CurrentLanguage = language;
        try
        {
            Assert.Equal(shown, Store.GetLocalPrice("gems").LocalizedPriceString);
        }
        finally
        {
            Localization.CurrentLanguage = "English";
        }
    }

    [Fact]
    public void A_confirmed_purchase_pays_once_and_a_cancelled_one_not_at_all()
    {
        UiPointer.Blocked = true;
        Buy("gems");
        Click("cancelPurchase");
        Buy("gems");
        InputQueue.Back();
        Step();
        Assert.Equal(0, PrefData.IAPPurchasedTotal);

        Buy("gems");
        Buy("ship");
        Click("confirmPurchase");
        Settle();

        Assert.Equal(["failed gems", "failed gems", "paid gems"], heard);
        Assert.Null(Shown("cancelPurchase"));
        Assert.Equal(1, PrefData.IAPPurchasedTotal);
        Assert.Equal("""{"d":[{"i":"gems","p":1}]}""", IAPData.Instance.SaveToJson());
        Assert.False(Store.IsOwned("gems"));
    }

    [Theory]
    [InlineData("offer")] // not in the price table
    [InlineData("month")] // not available
    public void What_the_store_does_not_sell_answers_nothing_and_blocks_nothing(string product)
    {
        Buy(product);
        Buy("gems");
        Click("confirmPurchase");
        Assert.Equal(["paid gems"], heard);
    }

    [Fact]
    public void The_delivery_of_another_product_does_not_pay_for_the_pending_one()
    {
        Buy("ship");
        Store.ProcessPurchase(Store.GetProduct("gems")!);
        Assert.Empty(heard);
        Assert.Equal((1, 0), (IAPData.GetPurchasedTime("gems"), PrefData.IAPPurchasedTotal));

        Click("confirmPurchase");
        Assert.Equal(["paid ship"], heard);
    }

    [Fact]
    public void A_failure_to_start_that_carries_a_message_ends_the_pending_request_like_one_without()
    {
        Buy("gems");
        Store.OnInitializeFailed("PurchasingUnavailable", "The store is closed");
        Click("confirmPurchase");
        Assert.Empty(heard);
        Assert.Equal(1, CountLogged("[IAP] OnInitializeFailed error: PurchasingUnavailable"));

        Buy("ship");
        Click("confirmPurchase");
        Assert.Equal(["paid ship"], heard);
    }

    [Fact]
    public void A_lasting_product_is_remembered_and_not_sold_twice()
    {
        Buy("ship");
        Click("confirmPurchase");
        Open();
        Assert.True(Store.IsOwned("ship"));

        Buy("ship");
        Step();
        Assert.Null(Shown("confirmPurchase"));
        Click("cancelPurchase");
        Assert.Equal(["paid ship", "failed ship"], heard);
    }

    [Fact]
    public void A_subscription_is_extended_by_buying_again_and_expires_with_the_clock()
    {
        Assert.Equal(SubscriptionStatus.None, Store.GetSubscriptionStatus("week"));
        for (var times = 0; times < 2; times++)
        {
            Buy("week");
            Click("confirmPurchase");
        }

        Open();
        Calendar.Advance(TimeSpan.FromDays(13.9));
        Assert.Equal((SubscriptionStatus.Active, true), (Store.GetSubscriptionStatus("week"), Store.IsOwned("week")));
        Calendar.Advance(TimeSpan.FromDays(0.2));
        Assert.Equal((SubscriptionStatus.Expired, false), (Store.GetSubscriptionStatus("week"), Store.IsOwned("week")));
    }

    [Fact]
    public void Purchase_counts_are_merged_from_the_profile_and_cleared_by_an_empty_record()
    {
        IAPData.Instance.LoadFromJson("""{"d":[{"i":"gems","p":2}]}""");
        IAPData.Instance.LoadFromJson("""{"d":[{"i":"ship","p":1}]}""");
        Assert.Equal(
            (2, 1, 0),
            (IAPData.GetPurchasedTime("gems"), IAPData.GetPurchasedTime("ship"), IAPData.GetPurchasedTime("week"))
        );

        IAPData.Instance.LoadFromJson("""{"d":[]}""");
        Assert.Equal(0, IAPData.GetPurchasedTime("gems"));
    }

    [Fact]
    public void A_remote_sale_joins_the_catalogue_when_the_fetch_ends()
    {
        using var server = new FakeServer(
            """{"GemSale":"{\"saleKey\":\"gems_sale\",\"finishTime\":\"2999-01-01\"}"}"""
        );
        Restart(server.Address);
        EventDispatcher.Instance.AddListener<EventKey.OnProductUpdated>(() => heard.Add("updated"));
        Store.Preload();
        World.Run(1);

        Assert.Equal(["updated"], heard);
        Assert.Equal("1,99 €", IAPData.GetPackItem("gems_sale")!.CurrentLocalizedPriceString);
        Assert.Equal('€', Store.GetLocalPrice("gems_sale").Symbol);
    }

    private void Open()
    {
        Restart();
        Store.Preload();
        Step();
    }

    private void Buy(string product) =>
        Store.Buy(product, () => heard.Add("paid " + product), () => heard.Add("failed " + product));
}
