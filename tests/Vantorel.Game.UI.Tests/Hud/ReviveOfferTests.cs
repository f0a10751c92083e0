/*
 * Plays a lost campaign match through ReviveOffer to its possible ends: a revive for coins, gems
 * or an advert, a visit to the shop, or the game over popup. Lost stages the match, and the number
 * of revives it takes beforehand decides which chance and price come next. Offer then runs
 * CheckRevive and hands back the popup, whose button handlers the tests call directly. Hold and
 * Have set and read the player's currency, and Events turns the analytics log into lines to
 * search. Lost stops the clock, so a scale of 1 afterwards shows that the match was set going
 * again.
 */
using Vantorel.Frontend.Head;
using Vantorel.Hud.Defeats;
using Vantorel.Hud.Revives;
using Vantorel.Hud.Skills;
using Vantorel.Match;
using Vantorel.Match.Revives;
using Vantorel.Platform.Analytics;
using Vantorel.Services.Ads;
using Vantorel.Shop;

namespace Vantorel.Tests.Hud;

/// <summary>The offer after a loss in campaign level 12 on Hard: 40000 coins first, then 10, 30 and 50 gems.</summary>
public sealed class ReviveOfferTests : HudTest
{
    private const string CoinMessage = "Your ship is down. Fly on from here?";
    private const string GemMessage = "One more chance? Your ship can fly again.";

    private Game Lost(int revivesTaken, bool advertLoaded = false)
    {
        var game = Play(ModePlay.Campaign);
        // The stored level counts from 0, so 11 is level 12, the one the expected prices belong
        // to.
        PrefData.CurrentLevelCampain = 11;
        PrefData.DifficultMode = DifficultMode.Hard;
        if (advertLoaded)
        {
            // Instance is read only for its effect, and the six seconds after it give an advert
            // time to load; without them the advert button would be disabled.
            _ = AdsManager.Instance;
            Pass(6);
        }
        // These revives go straight to the game and cost nothing; they only move the offer on.
        // With 3 taken, the next offer is the fourth chance, at 50 gems.
        for (var taken = 0; taken < revivesTaken; taken++)
            game.Revive();
        // The stop comes after the loop because a revive sets the match running again.
        Time.Scale = 0;
        return game;
    }

    /// <summary>
    /// Only for losses that still have a chance left: after four revives no popup opens and the
    /// result would be null despite its type, so the test of the fifth loss calls CheckRevive
    /// itself.
    /// </summary>
    private static RevivePopup Offer(Game game)
    {
        new ReviveOffer(game).CheckRevive();
        return Popups.GetActiveFrame<RevivePopup>()!;
    }

    /// <summary>
    /// Sets the amount rather than adding to it: the old stack is removed first, so whatever the
    /// player began with, Hold(ItemIds.Coin, 39999) leaves exactly 39999.
    /// </summary>
    private static void Hold(int currency, int amount)
    {
        var inventory = GameResource.PlayerInventory;
        inventory.Remove(inventory.GetItem(currency));
        inventory.Add(new ItemStack(currency, amount));
    }

    /// <summary>
    /// Gives one string for each logged event: its name, then a space and name=value for every
    /// parameter. Tests search with a space on both sides, as in " btnId=btn_back ", so a longer
    /// value cannot match by its beginning; the closing space also means that another parameter has
    /// to follow.
    /// </summary>
    private static string[] Events()
    {
        World.Run(0.5f);
        return
        [
            .. from line in AnalyticsLog.Read()
            where !line["event"].IsMissing
            let parameters = line["parameters"].Members.Select(each => $" {each.Name}={each.Value.AsText}")
            select line["event"].AsText + string.Concat(parameters),
        ];
    }

    [Theory]
    [InlineData(0, false, CoinMessage, ItemIds.Coin, 40000)]
    [InlineData(1, true, GemMessage, ItemIds.Gem, 10)]
    [InlineData(3, false, GemMessage, ItemIds.Gem, 50)]
    public void The_offer_says_which_chance_it_is_and_shows_its_price(
        int revivesTaken,
        bool advertLoaded,
        string message,
        int currency,
        int price
    )
    {
        var game = Lost(revivesTaken, advertLoaded);
        // Shown first so that the offer has a known screen beneath it, which it must then report
        // as the previous one.
        var below = Popups.Show<GameOverPopup>();
        var offer = Offer(game);

        Assert.Equal(message, offer.messageText!.Value);
        var cost = offer.costDisplayer!.Model!;
        // Item?.Id is nullable, so the expected currency is cast to match it, and a price without
        // an item fails as a mismatch instead of throwing.
        Assert.Equal(((int?)currency, price), (cost.Item?.Id, cost.Amount));
        Assert.Equal(below.GetCurrentNameFrame(), offer.GetPreviousNameFrame());
        // The pay button can always be pressed; the advert button only with an advert to show.
        Assert.Equal(
            (true, true, true, advertLoaded),
            (
                offer.coinButton!.Object.Active,
                offer.coinButton.interactable,
                offer.adsButton!.Object.Active,
                offer.adsButton.interactable
            )
        );
    }

    [Fact]
    public void The_fifth_loss_goes_straight_to_the_game_over_popup()
    {
        // Four revives use up the whole price list, 40000 coins and then 10, 30 and 50 gems, so
        // nothing is left to offer.
        var game = Lost(4);
        new ReviveOffer(game).CheckRevive();

        Assert.Null(Popups.GetActiveFrame<RevivePopup>());
        Assert.NotNull(Popups.GetActiveFrame<GameOverPopup>());
    }

    // Exactly the price pays and leaves nothing; one short opens the shop at that currency and revives nothing.
    [Theory]
    [InlineData(0, ItemIds.Coin, 40000, ShopPanel.CoinTab)]
    [InlineData(1, ItemIds.Gem, 10, ShopPanel.GemTab)]
    public void The_pay_button_takes_exactly_the_price_or_sends_a_player_short_of_it_to_the_shop(
        int revivesTaken,
        int currency,
        int price,
        int tab
    )
    {
        var game = Lost(revivesTaken);
        // One short of the price: 39999 coins or 9 gems.
        Hold(currency, price - 1);
        var offer = Offer(game);
        offer.OnCoinButtonClicked();
        Pass(2);

        var shop = Popups.GetActiveFrame<ShopPanel>();
        Assert.NotNull(shop);
        Assert.True(HeadHUD.Instance.ContainsActiveFrame<HeadPanel>());
        // The failed payment takes nothing, and the offer stays open under the shop so that the
        // player can come back to it.
        Assert.Equal((revivesTaken, price - 1, true), (game.ReviveCount, Have(currency), offer.Showed));
        var list = shop.Tabs!.scrollRect!;
        var section = shop.Tabs.shopContents[tab]!.Object;
        // The shop must have scrolled to the section of the missing currency, so the list's
        // position is compared with the one computed for that section.
        Assert.Equal(list.GetVerticalNormalizedPositionAt(section), list.NormalizedPosition.Y, 3);

        shop.Hide();
        Hold(currency, price);
        // The same offer is pressed again without another CheckRevive, so it must read the
        // inventory at each press and not only when it opens.
        offer.OnCoinButtonClicked();
        Assert.Equal((revivesTaken + 1, 0, false), (game.ReviveCount, Have(currency), offer.Showed));
    }

    /// <summary>
    /// Also used after the exact price is spent, so GetItem has to return a stack even for a
    /// currency at 0.
    /// </summary>
    private static int Have(int currency) => GameResource.PlayerInventory.GetItem(currency).amount;

    [Theory]
    [InlineData(0, "btn_buyCoin", "Coin", "40000")]
    [InlineData(2, "btn_buyGem", "Gem", "30")]
    public void A_paid_revive_reports_the_press_and_the_currency_spent(
        int revivesTaken,
        string button,
        string currency,
        string price
    )
    {
        var game = Lost(revivesTaken);
        // Far more than any price, so the reported value can only be the price and not the
        // balance.
        Hold(currency == "Coin" ? ItemIds.Coin : ItemIds.Gem, 1_000_000);
        Offer(game).OnCoinButtonClicked();

        var events = Events();
        Assert.Contains(
            events,
            each => each.StartsWith("buttonPress ", StringComparison.Ordinal) && each.Contains($" btnId={button} ")
        );
        Assert.Contains(
            events,
            each =>
                each.StartsWith(
                    $"spendVirtualCurrency itemName=revive virtualCurrencyName={currency} value={price} ",
                    StringComparison.Ordinal
                )
        );
    }

    // Only the first revive, paid in coins, is followed by the extra skill, and only while an advert is there.
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    public void A_paid_revive_offers_the_advert_skill_only_after_coins_and_with_an_advert_loaded(
        int revivesTaken,
        bool advertLoaded,
        bool roulette
    )
    {
        var game = Lost(revivesTaken, advertLoaded);
        // Both currencies are filled so that one press can pay whichever the offer asks for, coins
        // first or gems after a revive.
        GameResource.PlayerInventory.Add(new ItemStack(ItemIds.Coin, 1_000_000), new ItemStack(ItemIds.Gem, 1000));
        Offer(game).OnCoinButtonClicked();

        // No time passes between the press and this check, so the roulette has to open within the
        // press itself.
        Assert.Equal(roulette, Popups.GetActiveFrame<ChooseSkillPopup>() is not null);
        // The revive lets the match run again, unless the roulette holds it.
        Assert.Equal(roulette ? 0 : 1, Time.Scale);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_watched_advert_revives_for_free_and_is_reported_as_the_revive_reward(int revivesTaken)
    {
        var game = Lost(revivesTaken, advertLoaded: true);
        // With both currencies at 0, only the advert can bring the revive.
        Hold(ItemIds.Coin, 0);
        Hold(ItemIds.Gem, 0);
        var offer = Offer(game);
        offer.OnAdsButtonClicked();
        // The press alone revives nothing; the count may rise only once the advert has been
        // watched.
        Assert.Equal(revivesTaken, game.ReviveCount);
        // The advert network answers on its own threads, so a busy machine may take longer than the advert itself.
        SpinWait.SpinUntil(
            () =>
            {
                // The game's frames have to go on while the test waits, so each check steps one.
                // The result of the wait is ignored, because the assertion on the count below
                // fails if the 20 seconds run out.
                Step();
                return game.ReviveCount > revivesTaken;
            },
            TimeSpan.FromSeconds(20)
        );

        Assert.Equal((revivesTaken + 1, false), (game.ReviveCount, offer.Showed));
        var events = Events();
        Assert.Contains(
            events,
            each => each.StartsWith("buttonPress ", StringComparison.Ordinal) && each.Contains(" btnId=btn_watchAd ")
        );
        Assert.Contains(
            events,
            each => each.StartsWith("videoreward_revive location=Revive ", StringComparison.Ordinal)
        );
    }

    // Hiding the offer puts the top bar away, which the gem offer also does itself before it gives up.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Declining_shows_the_game_over_popup_after_the_back_press(int revivesTaken)
    {
        var game = Lost(revivesTaken);
        var offer = Offer(game);
        // The top bar must be up before the decline, or its absence at the end would prove
        // nothing.
        Assert.True(HeadHUD.Instance.ContainsActiveFrame<HeadPanel>());
        offer.OnBackButtonClicked();
        Step();

        Assert.NotNull(Popups.GetActiveFrame<GameOverPopup>());
        Assert.Equal((revivesTaken, false), (game.ReviveCount, HeadHUD.Instance.ContainsActiveFrame<HeadPanel>()));
        Assert.Contains(
            Events(),
            each => each.StartsWith("buttonPress ", StringComparison.Ordinal) && each.Contains(" btnId=btn_back ")
        );
    }
}
