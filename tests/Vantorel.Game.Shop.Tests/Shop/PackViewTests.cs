/*
 * Checks the texts and marks that pack cards, slots and sale blocks show for store prices, item
 * prices and sales. Stage builds a view from a short template, SetModel and Show fill it, and the
 * tests read its fields back. SaleCard supplies a tile with a clock and OnSale a pack with a
 * running sale, with the view staged before the sale starts. The seller test goes further and
 * clicks through a purchase against the real inventory.
 */
using System.Text.RegularExpressions;
using Vantorel.Core.Languages;
using Vantorel.Data.Packs;
using Vantorel.Services.Purchases;
using Vantorel.Shop.Views;
using Vantorel.Tests.UI;
using Vantorel.UI.Packs;

namespace Vantorel.Tests.Shop;

public sealed class PackViewTests : UiTest
{
    private const int StarterCoins = 329; // $3.99, or $1.99 on sale
    private const int BoosterCrate = 342; // 60 gems

    /// <summary>
    /// Larger units vanish when they are zero: 183,845 seconds shows days, 3,909 starts at hours
    /// and 309 at minutes. Minutes and seconds stay even at zero.
    /// </summary>
    [Theory]
    [InlineData(2 * 86400 + 3 * 3600 + 4 * 60 + 5, "2d 03:04:05")]
    [InlineData(3600 + 5 * 60 + 9, "01:05:09")]
    [InlineData(5 * 60 + 9, "05:09")]
    [InlineData(0, "00:00")]
    public void A_sale_counts_down_in_days_then_hours_then_minutes(int seconds, string shown) =>
        Assert.Equal(shown, PackView.SaleClock(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void A_store_pack_on_sale_shows_its_saving_both_prices_and_the_time_left_until_the_sale_ends()
    {
        var view = SaleCard();
        view.SetModel(OnSale(StarterCoins, new TimeSpan(2, 3, 4, 5))).Show();
        Step();

        // The saving comes from both prices: 1 - 1.99 / 3.99 is about 0.501, written as 50.
        Assert.Equal("-50%", view.saleTitle!.text);
        Assert.Equal("$3.99", view.originProductPrice!.text);
        Assert.Equal("$1.99", view.currentProductPrice!.text);
        // The Step may use up part of a second, so the clock may read 05 or 04.
        Assert.Matches(@"^2d 03:04:0[45]$", view.saleTime!.text);
        Assert.False(view.itemPriceView!.Object.Active);
    }

    [Fact]
    public void The_end_of_the_sale_is_told_with_the_card()
    {
        var view = SaleCard();
        var ended = new List<PackView>();
        // The listener is attached before Show, so it is in place when the countdown starts.
        view.OnCoundownComplete(ended.Add).SetModel(OnSale(StarterCoins, TimeSpan.FromSeconds(1))).Show();

        Pass(0.5f);
        Assert.Empty(ended);
        Pass(1);
        // Comparing the whole list also proves that the end was told once, though the card ran on
        // for about half a second after it.
        Assert.Equal([view], ended);
    }

    [Fact]
    public void An_item_priced_pack_shows_its_price_item_and_none_of_the_store_marks()
    {
        Assert.True(ItemDatabase.TryGetItem(BoosterCrate, out var crate));
        var view = Stage<PackView>("extends: Shop/Views/PackTile");
        view.SetModel((Pack)crate).Show();

        Assert.True(view.itemPriceView!.Object.Active);
        Assert.Equal("60", view.itemPriceView.ItemAmount.Target!.text);
        // A price counts as hidden if either its component is disabled or its object is inactive,
        // so the view may use either way.
        Assert.False(view.currentProductPrice!.Enabled && view.currentProductPrice.Object.Active);
        Assert.False(view.originProductPrice!.Object.Active && view.originProductPrice.Enabled);
        Assert.False(view.saleLabel!.Active);
        Assert.False(view.hotLabel!.Active);
    }

    [Fact]
    public void A_pack_slot_writes_its_saving_as_a_whole_percent_without_a_minus()
    {
        // The badge starts inactive, so finding it active later proves that the slot turned it on.
        // The child originPice is spelled like the field it is read through.
        var slot = Stage<SimplePackDisplayer>(
            """
            Rect: { size: [200, 200] }
            SimplePackDisplayer: { saleLabel: sale, saleTitle: sale/titleText }
            children:
              sale: { extends: Kit/Badge, active: false }
              originPice: { extends: Kit/Texts/Label }
              currentPrice: { extends: Kit/Texts/Label }
            """
        );
        // A staged template reloads the content, so the sale starts after it.
        var pack = OnSale(StarterCoins, TimeSpan.FromHours(3));
        slot.SetModel(new ItemStack(pack.Id, 1)).Show();

        Assert.Equal("50%", slot.saleTitle!.text);
        Assert.True(slot.saleLabel!.Active);
        Assert.Equal("$3.99", slot.originPice!.text);
        Assert.Equal("$1.99", slot.currentPrice!.text);
    }

    // A share is written one way in each language, whether the code writes it or a text holds it.
    [Theory]
    [InlineData("English", "en", "%")]
    [InlineData("Spanish", "es", "\u00A0%")]
    [InlineData("Russian", "ru", "\u00A0%")]
    public void Every_percent_takes_the_one_form_of_its_language(string language, string code, string sign)
    {
        var card = SaleCard();
        var pack = OnSale(StarterCoins, TimeSpan.FromHours(3));
        // The language is shared by whatever runs next, so it is put back even when an assertion
        // fails.
        try
        {
            // The language is set before the model, because the card writes its texts while it is
            // being filled.
            Localization.CurrentLanguage = language;
            card.SetModel(pack).Show();
            Assert.Equal("-50" + sign, card.saleTitle!.text);
            Assert.EndsWith("2" + sign, Phrase.Key("LocalVip/benefit_damage", 2).ToString());
        }
        finally
        {
            Localization.CurrentLanguage = "English";
        }

        var texts = Assets.List($"Texts/{code}").Select(Assets.Load<TextTable>).SelectMany(table => table.Texts);
        // Each mark is matched with one space before it, if there is one, and \s also matches the
        // no-break space. A plain space before the sign is therefore a stray in all three
        // languages, and so is a missing space in Spanish or Russian.
        var strays = texts.Where(text => Regex.Matches(text.Value, @"\s?%").Any(mark => mark.Value != sign));
        Assert.Empty(strays);
    }

    [Fact]
    public void A_coin_centre_puts_the_coins_large_and_the_rest_in_order_beside_them()
    {
        // The coins stand second on purpose: the large slot must pick them by item and not by
        // position, leaving gems and then energy for the small ones.
        var pack = new Pack { rewards = [new(ItemIds.Gem, 50), new(ItemIds.Coin, 5000), new(ItemIds.Energy, 5)] };
        var block = Stage<CoinCenterPackDisplayer>("extends: Popups/Parts/SaleBlocks/CoinCenter");

        block.SetRewards(pack);

        Assert.Equal("x5,000", block.biggerRewardDispalyer!.itemAmount!.text);
        var small = block.smallerRewardDisplayers;
        // Unused small slots stay in the array but inactive, so they are filtered out before the
        // amounts are compared.
        Assert.Equal(["x50", "x5"], small.Where(slot => slot!.Object.Active).Select(slot => slot!.itemAmount!.text));
        Assert.Equal(Assets.Load<Item>("Items/Currencies/Gem").Icon, small[0]!.itemIcon!.overrideSprite);
    }

    [Fact]
    public void A_sellers_card_buys_its_pack_and_tells_only_of_a_purchase_that_went_through()
    {
        var seller = Stage<PackSeller>(
            "extends: Shop/Views/PackTile\nPackSeller: { pack: Items/ItemPacks/BoosterCrate, view: . }"
        );
        _ = Popups;
        var sold = new List<Pack>();
        seller.OnCompleted(sold.Add);
        // The balance is emptied and then set to exactly 100, whatever the player started with, so
        // one crate at 60 leaves 40.
        Inventory.Remove(new ItemStack(ItemIds.Gem, Inventory.GetItem(ItemIds.Gem).Amount));
        Inventory.Add(new ItemStack(ItemIds.Gem, 100));
        Pass(0.5f);

        Click(seller.View!.SelectButton);
        Assert.Equal([seller.Pack!], sold);
        Assert.Equal(40, Inventory.GetItem(ItemIds.Gem).Amount);

        // Popups left by the first purchase are cleared before the button is clicked again.
        PopupHUD.Instance.HideAll();
        Pass(0.5f);
        Click(seller.View.SelectButton);
        // 40 gems can't pay for a second crate, so neither the list nor the balance may change.
        Assert.Single(sold);
        Assert.Equal(40, Inventory.GetItem(ItemIds.Gem).Amount);
    }

    /// <summary>
    /// 99,999 is still written in full and 150,000 is shortened, so the switch lies between them.
    /// The short form keeps a decimal where needed, as in x1.5M.
    /// </summary>
    [Theory]
    [InlineData(150_000, "x150K")]
    [InlineData(1_500_000, "x1.5M")]
    [InlineData(99_999, "x99,999")]
    public void Sale_amounts_use_the_short_form(int amount, string shown) =>
        Assert.Equal(shown, SaleAmounts.Times(new ItemStack(ItemIds.Coin, amount)));

    /// <summary>
    /// Adds a clock child to the tile and points the view's timer and time text at it, so that the
    /// countdown can be read.
    /// </summary>
    private PackView SaleCard() =>
        Stage<PackView>(
            """
            extends: Shop/Views/PackTile
            PackView: { saleTimer: clock, saleTime: clock/timeText }
            children: { clock: { extends: Kit/Timer } }
            """
        );

    /// <summary>
    /// The sale is set on the item found in the database, and a later lookup by id sees it too: the
    /// slot test passes only pack.Id and still gets the sale price. The id must belong to a
    /// FakeSalePack.
    /// </summary>
    private static FakeSalePack OnSale(int id, TimeSpan left)
    {
        GameIAP.Instance.Preload();
        Step();
        Assert.True(ItemDatabase.TryGetItem(id, out var item));
        var pack = (FakeSalePack)item;
        pack.SetFakeSale(true, pack.FakeData.SaleKey, Clock.Now + left);
        return pack;
    }
}
