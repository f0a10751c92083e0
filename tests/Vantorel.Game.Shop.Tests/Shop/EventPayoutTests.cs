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
}
