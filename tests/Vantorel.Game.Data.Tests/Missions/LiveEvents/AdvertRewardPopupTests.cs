using Vantorel.Missions.LiveEvents;
using Vantorel.Popups.EventShop;
using Vantorel.Popups.Rewards;
using Vantorel.Services.Ads;

namespace Vantorel.Tests.Missions.LiveEvents;

public sealed class AdvertRewardPopupTests : LiveEventTest
{
    private static PopupHUD Popups => PopupHUD.Optional ?? Assets.Load<PopupHUD>("Layers/PopupHUD").Copy();

    [Fact]
    public void The_free_candy_counts_down_to_the_next_server_day_once_the_days_watches_are_used()
    {
        Answer(State(Candy, 1, "01/03/2027", "11/03/2027"));
        AskServer();
        var candy = Event<ZoverUzedEvent>();
        var popup = Popups.Show<BuyZoverUzedPopup>();
        Step(2);
        Assert.Equal(
            ("3 left today", "Free", true),
            (popup.adsRewardLeftTime!.Value, popup.adsRewardContent!.Value, popup.watchAdsRewardButton!.interactable)
        );

        for (var watch = 0; watch < 3; watch++)
            candy.CompletedWatchAdsReward();
        popup.Refresh();
        Step();

        Assert.False(popup.watchAdsRewardButton.interactable);
        Assert.False(popup.adsNotiGraphic.Active);
        Assert.Equal("0 left today", popup.adsRewardLeftTime.Value);
        Assert.StartsWith("11:59:", popup.adsRewardContent.Value); // noon, on the server's clock
    }

    [Fact]
    public void A_watched_advert_pays_the_conquer_reward_counts_the_watch_and_shows_what_was_paid()
    {
        Answer(State(Conquer, 1, "01/03/2027", "11/03/2027"));
        AskServer();
        var conquer = Event<OrvexConquerEvent>();
        var reward = conquer.AdsReward;
        var held = Inventory.GetItem(reward.Id).Amount;
        _ = AdsManager.Instance;
        var popup = Popups.Show<BuyConquerCardPopup>();
        Step((int)MathF.Round(3.5f / Time.FrameSeconds));

        popup.watchAdsRewardButton!.onClick.Invoke();
        Step((int)MathF.Round(3 / Time.FrameSeconds));

        Assert.Equal(1, conquer.CurrentAdsRewardTime);
        Assert.Equal(held + reward.Amount, Inventory.GetItem(reward.Id).Amount);
        var shown = Popups.Object.GetInChildren<GetRewardPopup>()!.Rewards;
        Assert.Equal([(reward.Id, reward.Amount)], shown.Select(each => (each.Item!.Id, each.Amount)));
    }
}
