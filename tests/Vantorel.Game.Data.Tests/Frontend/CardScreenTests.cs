using Vantorel.Data.Cards;
using Vantorel.Data.Cards.Conditions;
using Vantorel.Frontend.Cards;
using Vantorel.Popups.Rewards;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Frontend;

public class CardScreenTests : UiTest
{
    [Fact]
    public void A_purchase_that_completes_after_another_card_was_selected_unlocks_the_card_it_paid_for()
    {
        var screen = Screen();
        var (first, second) = (Cards[0], Cards[1]);
        var bought = first.GetCardLevel(2)!;

        screen.OnCardSelected(screen.cardDisplayers.GetDisplayer(1)!);
        screen.OnBuyComplete(bought);

        Assert.True(bought.Unlocked);
        Assert.True(first.GetCardLevel(1)!.IsUpgradeMax); // passed on the way, so fully upgraded
        Assert.False(second.Unlocked);
        Assert.Same(second, screen.detailCardDisplayer.Model);
        Assert.NotNull(Popups.GetFrameOnTop<GetCardPopup>());
    }

    [Theory]
    [InlineData(2, 3, 0.5f, 23_500)] // Overcharge I has four steps; step 3 costs its rank 3
    [InlineData(4, 3, 1f, 0)]
    public void An_owned_level_shows_its_steps_as_marks_its_fill_and_the_next_cost(
        int step,
        int marks,
        float fill,
        int nextCost
    )
    {
        var screen = Screen();
        var level = Cards[0].GetCardLevel(1)!;
        Cards[0].UnlockTo(level);
        level.SetLevelUpgrade(step);
        screen.SetCards(Cards);
        var row = screen.detailCardDisplayer.LevelViews[0];
        Pass(2);

        Assert.Equal(marks, row.Lines.Count(line => line.Object.Active));
        Assert.Equal(fill, row.upgradeBar!.primaryBar!.fillAmount, 2);
        Assert.Equal(nextCost > 0, row.costUpdateView!.Object.Active);
        Assert.Equal(nextCost == 0, row.maxGroup!.Active);
        if (nextCost > 0)
            Assert.Equal(nextCost, row.costUpdateView.Model!.Amount);
    }

    [Fact]
    public void A_price_behind_more_stars_than_collected_says_how_many_and_cannot_be_pressed()
    {
        var screen = Screen();
        var row = screen.detailCardDisplayer.LevelViews[0].priceDisplayers!.GetDisplayer(0)!;
        row.SetModel(new PriceOption { starRequire = 12_000, prices = [new ItemStack(ItemIds.Coin, 5)] }).Show();

        Assert.Equal("12,000", row.requireText!.Value);
        Assert.True(row.requireGO!.Active);
        Assert.False(row.BuyEnabled);
        Assert.Equal(1, row.priceDisplayers!.Capacity);
    }

    [Fact]
    public void A_level_waiting_on_the_one_before_shows_its_prices_shut_and_one_coming_soon_shows_none()
    {
        var screen = Screen();
        var waiting = screen.detailCardDisplayer.LevelViews[1];
        var prices = waiting.priceDisplayers!;
        Assert.True(prices.Object.Active);
        Assert.All(prices.GetShownDisplayers(), row => Assert.False(row.BuyEnabled));

        Cards[0].GetCardLevel(2)!.conditions = [new ComingSoonCondition()];
        screen.SetCards(Cards);
        Assert.False(prices.Object.Active);
        Assert.Contains(Localization.Transition("Card/msg_coming_soon"), waiting.requireText!.Value);
    }

    [Fact]
    public void Upgrading_takes_the_step_cost_and_a_level_of_another_card_is_refused()
    {
        var screen = Screen();
        var level = Cards[0].GetCardLevel(1)!;
        Cards[0].UnlockTo(level);
        screen.SetCards(Cards);
        Inventory.Add(new ItemStack(ItemIds.Coin, 1_000_000));
        var coins = Inventory.GetItem(ItemIds.Coin).Amount;

        screen.OnUpgrade(screen.detailCardDisplayer.LevelViews[0]);
        Assert.Equal((1, coins - 10_000), (level.LevelUpgrade, Inventory.GetItem(ItemIds.Coin).Amount));

        var other = Cards[1].GetCardLevel(1)!;
        Cards[1].UnlockTo(other);
        var stranger = screen.detailCardDisplayer.LevelViews[1];
        stranger.SetModel(other);
        screen.OnUpgrade(stranger);
        Assert.Equal(0, other.LevelUpgrade);
    }

    [Fact]
    public void A_card_lights_its_dot_once_its_next_level_can_be_paid_for()
    {
        var screen = Screen();
        Inventory.Remove(new ItemStack(ItemIds.Coin, Inventory.GetItem(ItemIds.Coin).Amount));
        var row = screen.cardDisplayers.GetDisplayer(0)!;
        row.Show();
        Assert.False(row.notification!.Active);

        Inventory.Add(new ItemStack(ItemIds.Coin, 10_000_000));
        row.Show();
        Assert.True(row.notification.Active);
    }

    private static ItemCard[] Cards => GameResource.CardData.cards;

    private CardPanel Screen()
    {
        var screen = Stage<CardPanel>("extends: Screens/Home/CardPanel");
        _ = Popups;
        GameResource.CardData.ResetData();
        screen.SetCards(Cards);
        return screen;
    }
}
