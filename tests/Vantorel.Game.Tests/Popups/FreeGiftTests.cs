/*
 * Follows the daily gift from an available button, through the click that claims it, to the merged
 * rewards and a button that stays hidden for the rest of the day.
 */
using Vantorel.Data;
using Vantorel.Popups.FreeGifts;
using Vantorel.Services.Ads;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Popups;

public sealed class FreeGiftTests : UiTest
{
    [Fact]
    public void A_gift_a_day_merges_its_rewards_and_then_waits_for_tomorrow()
    {
        // Yesterday's date makes today's gift available.
        PrefSaver.instance.DailyFreeGift = Clock.Today.AddDays(-1);
        var popup = Popups.Show<FreeGiftPopup>();
        popup.rewards =
        [
            new() { reward = new(ItemIds.Coin, 100) },
            new() { reward = new(ItemIds.Coin, 50) },
            new() { reward = new(ItemIds.RandomBooster, 1) },
        ];
        // Read only for its effect, so that the ads manager exists before the wait for the button.
        _ = AdsManager.Instance;
        Pass(3.5f);
        Assert.True(popup.watchButton.Object.Active);

        Click(popup.watchButton);
        Pass(3);

        var shown = Popups.Object.GetInChildren<GetRewardPopup>()!.Rewards;
        // 100 and 50 coins merge into one entry of 150, and the random booster becomes a concrete
        // one, so three rewards end as two.
        Assert.Equal(2, shown.Length);
        Assert.Equal((ItemIds.Coin, 150), (shown[0].Item!.Id, shown[0].Amount));
        Assert.InRange(shown[1].Item!.Id, ItemIds.PowerUp, ItemIds.Bomb);
        Assert.Equal((150, 1), (Inventory.GetItem(ItemIds.Coin).Amount, Inventory.GetItem(shown[1].Item!.Id).Amount));
        Assert.Equal(Clock.Today, PrefSaver.instance.DailyFreeGift);

        Popups.Show<FreeGiftPopup>();
        Assert.False(popup.watchButton.Object.Active);
    }
}
