using Vantorel.Data;
using Vantorel.Popups.Rewards;
using Vantorel.Shop.Events.Panels;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Shop;

public sealed class EventPayoutTests : UiTest
{
    [Fact]
    public void A_lone_card_is_shown_as_the_level_it_unlocks_and_anything_more_as_rewards()
    {
        _ = Popups;
        var card = GameResource.CardData.cards[0];

        Assert.True(EventPanels.PayOutOrCard(new ItemStack(card.Id, 1)));
        var shown = Popups.Object.GetInChildren<GetCardPopup>()!;
        Assert.True(shown.Object.Active);
        Assert.Same(card.GetCardLevel(1), shown.displayer!.Model);
        shown.Hide();
        Step(30);

        Assert.False(EventPanels.PayOutOrCard(new ItemStack(card.Id, 1), new ItemStack(ItemIds.Coin, 500)));
        var rewards = Popups.Object.GetInChildren<GetRewardPopup>()!.Rewards;
        Assert.Equal([card.Id, ItemIds.Coin], rewards.Select(stack => stack.Item!.Id));
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void A_card_given_before_cards_count_says_from_which_level_it_will(int progress, bool told)
    {
        _ = Popups;
        PrefData.UnlockLevelCampain = progress;

        EventPanels.PayOutOrCard(new ItemStack(GameResource.CardData.cards[0].Id, 1));

        var message = Popups.Object.GetInChildren<GetCardPopup>()!.messageText!;
        Assert.Equal(told, message.Object.Active);
        if (told)
            Assert.Equal("Cards count from campaign level 11: this one waits until then.", message.Value);
    }
}
