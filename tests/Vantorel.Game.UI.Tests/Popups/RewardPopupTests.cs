/*
 * Checks the reward popup's reveal effect when there is nothing to reveal: it must show just the
 * items given and leave the pointer usable.
 */
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Popups;

public sealed class RewardPopupTests : UiTest
{
    private static readonly ItemStack coins = new(ItemIds.Coin, 100);

    /// <summary>
    /// Each case is the possible rewards, then those given: nothing won, nothing to draw from, and
    /// both empty.
    /// </summary>
    public static TheoryData<ItemStack[], ItemStack[]> NothingToReveal =>
        new()
        {
            { [coins], [] },
            { [], [coins] },
            { [], [] },
        };

    [Theory]
    [MemberData(nameof(NothingToReveal))]
    public void A_chest_that_gave_nothing_or_could_give_nothing_shows_what_it_gave_and_keeps_the_input(
        ItemStack[] candidates,
        ItemStack[] items
    )
    {
        var popup = Popups.Show<GetRewardPopup>().SetRewardsWithEffect(candidates, items);
        Step();
        Assert.False(UiPointer.Blocked);
        Assert.Equal(items.Length, popup.RewardDisplayer.GetAllItem().Count());
        Assert.Equal(items.Length, popup.Rewards.Length);
    }
}
