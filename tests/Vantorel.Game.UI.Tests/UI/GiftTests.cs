/*
 * Checks what a player is paid for watching adverts and for holding subscriptions. The advert
 * tests stage an offer, let the adverts get ready with WaitForAdverts, click the watch button and
 * pass three seconds for the advert to finish and pay. Chance is settled by Draws, which has to
 * come between the click and that wait. Coins and Gems read the live inventory, so a test can
 * compare holdings before and after a payment.
 */
using Vantorel.Data.Modes;
using Vantorel.Services.Ads;
using Vantorel.Services.Purchases;
using Vantorel.UI.Gifts;

namespace Vantorel.Tests.UI;

public class GiftTests : UiTest
{
    /// <summary>
    /// The rows end at level 9, which leaves higher levels without a match. Cooldowns are in
    /// seconds: 600 is shown as ten minutes running down.
    /// </summary>
    private const string Gift = """
        extends: Shop/Views/FreeGift
        FreeAdsGiftItem:
          freeGiftOptions:
            - { levelRequireMin: 1, levelRequireMax: 5, reward: 100 Coin, cooldown: 600, specialReward: 7 Gem, chance: 0.25 }
            - { levelRequireMin: 6, levelRequireMax: 9, reward: 200 Coin, cooldown: 900, specialReward: 7 Gem, chance: 0.25 }
        """;

    private static int Coins => Inventory.GetItem(ItemIds.Coin).Amount;
    private static int Gems => Inventory.GetItem(ItemIds.Gem).Amount;

    [Fact]
    public void The_days_gem_adverts_pay_from_the_last_reward_back_and_then_count_down_to_the_next_day()
    {
        var offer = Stage<FreeGemAds>("extends: Shop/Views/FreeGems");
        // The value is discarded because reading the property is what counts here.
        _ = Popups;
        Assert.Equal(3, PrefSaver.instance.FreeGemAdsTime);
        Assert.Equal(Clock.Now.AddDays(1), PrefSaver.instance.FreeGemAdsTimeReset, TimeSpan.FromSeconds(1));
        Assert.Equal("3 left today", offer.leftTime.Target!.Value);

        WaitForAdverts();
        List<int> paid = [];
        for (var advert = 0; advert < 3; advert++)
        {
            // Taken anew in each round, so the list holds what one advert paid and not a running
            // total.
            var before = Gems;
            Click(offer.watchButton.Target);
            Pass(3);
            paid.Add(Gems - before);
            // The reward popup is closed first, then the same 3.5 seconds pass as in
            // WaitForAdverts, before the button is clicked again.
            PressBack();
            Pass(3.5f);
        }

        Assert.Equal([10, 20, 30], paid);
        Assert.False(offer.watchButton.Target!.interactable);
        // The first wait and the three rounds take about 3.5 + 3 * 6.5 = 23 seconds of the day set
        // at staging, so the countdown is still within 23:59.
        Assert.StartsWith("Next event in \n23:59:", offer.leftTime.Target!.Value, StringComparison.Ordinal);
        Assert.Equal("10", offer.rewardView!.itemAmount.Target!.Value);
    }

    /// <summary>
    /// The row's chance is 0.25, or 0.5 when doubled. A draw of 0.4 therefore wins only when
    /// doubled, and a draw equal to the chance, 0.25 in the last case, still wins. The expected
    /// text lists rewards as item id, x, amount.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 0.4f, "1x100 2x7")] // the gem benefit with special gifts left doubles the chance
    [InlineData(true, 0, 0.4f, "1x100")]
    [InlineData(false, 5, 0.4f, "1x100")]
    [InlineData(false, 0, 0.25f, "1x100 2x7")]
    public void The_special_reward_comes_by_chance_doubled_while_the_gem_subscription_has_gifts_left(
        bool benefit,
        int specialGifts,
        float draw,
        string shown
    )
    {
        var gift = Stage<FreeAdsGiftItem>(Gift);
        _ = Popups;
        SeasonGameData.Instance.hasDoubleChangeGetGem = benefit;
        PrefSaver.instance.SetDailyLoginGiftCollectTime(gift.pack.id, Clock.Today);
        PrefSaver.instance.SetFreeSpecialGiftMaxCollect(gift.pack.id, specialGifts);
        WaitForAdverts();
        Click(gift.watchButton);
        Draws(draw);
        Pass(3);

        var popup = Popups.Object.GetInChildren<GetRewardPopup>()!;
        Assert.Equal(shown, Listed(popup.Rewards.Cast<ItemStack>()));
        Assert.Equal((100, shown.Contains("2x7", StringComparison.Ordinal) ? 7 : 0), (Coins, Gems));
    }

    [Fact]
    public void Beyond_every_row_the_first_gives_the_gift_and_the_wait_and_the_button_waits_it_out()
    {
        var gift = Stage<FreeAdsGiftItem>(Gift);
        _ = Popups;
        // Level 40 is past both rows. The first row's 100 coins and 600 seconds must apply, not
        // the 200 and 900 of the nearer second row.
        ReachLevel(40);
        WaitForAdverts();
        Click(gift.watchButton);
        // A draw of 1 is above the chance, which keeps the special reward out.
        Draws(1);
        Pass(3);
        PressBack();

        Assert.Equal(100, Coins);
        Assert.StartsWith("00:09:5", gift.timerContent!.Value, StringComparison.Ordinal);
        Assert.False(gift.watchButton!.interactable);
        Pass(600);
        Assert.Equal((true, false), (gift.watchButton.interactable, gift.timerContent.Enabled));
    }

    [Fact]
    public void A_gift_without_an_advert_says_so_and_pays_nothing()
    {
        var gift = Stage<FreeAdsGiftItem>(Gift);
        _ = Popups;
        // There is no WaitForAdverts before this click, so no advert is ready to play.
        Click(gift.watchButton);

        var message = Popups.Object.GetInChildren<MessagePopup>()!;
        Assert.Equal(("No video", "freeGiftFail"), (message.tileText?.Value, message.GetCurrentNameFrame()));
        Assert.Equal(0, Coins);
    }

    [Fact]
    public void Only_running_subscriptions_pay_their_daily_gift_and_each_once_a_day()
    {
        // The listener starts inactive so that the purchases below are in place before it runs.
        // The Prospector pack is listed but not bought, and must add nothing.
        var listener = Stage<DailyLogicGiftListener>(
            """
            DailyLogicGiftListener: { packs: [Items/Subscriptions/Fortune, Items/Subscriptions/Prospector, Items/Subscriptions/Quartermaster] }
            active: false
            """
        );
        _ = Popups;
        GameIAP.Instance.Preload();
        Step();
        foreach (var product in new[] { "sub_fortune", "sub_quartermaster_month" })
        {
            GameIAP.Instance.Buy(product, null, null);
            Step();
            Click(
                Canvases.InOrder.SelectMany(canvas => canvas.Object.Descendants()).First(IsConfirm).Get<ButtonBase>()
            );
        }

        // Taken after the purchases, so that whatever they grant stays out of the comparison.
        var before = (Coins, Gems);
        listener.Object.Active = true;
        Step();

        // Both are paid; the popup, already on top for the second, shows that one's only.
        var popup = Popups.Object.GetInChildren<GetRewardPopup>()!;
        Assert.Equal("23x3 1x5000", Listed(popup.Rewards.Cast<ItemStack>()));
        // The popup accounts for 5,000 of these coins, so the other subscription paid 20,000.
        Assert.Equal((before.Coins + 25_000, before.Gems), (Coins, Gems));

        // After the popup closes, a further second must bring neither another payment nor another
        // popup.
        PressBack();
        Pass(1);
        Assert.Equal(before.Coins + 25_000, Coins);
        Assert.Null(GameInfor.GetOnTopFrame() as GetRewardPopup);
    }

    private static bool IsConfirm(SceneObject each) => each.Name == "confirmPurchase" && each.IsVisible();

    private static void WaitForAdverts()
    {
        // Reading Instance brings the manager up, so it has to happen before the time passes.
        _ = AdsManager.Instance;
        Pass(3.5f);
    }
}
