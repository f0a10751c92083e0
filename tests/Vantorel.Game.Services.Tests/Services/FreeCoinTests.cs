using Vantorel.Data;
using Vantorel.Platform.Adverts;
using Vantorel.Platform.Analytics;
using Vantorel.Services.Ads;
using Vantorel.Services.Offers;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Services;

public sealed class FreeCoinTests : UiTest
{
    private static FreeCoinData Offer => GameResource.FreeCoinData;

    private static int Coins => Inventory.GetItem(ItemIds.Coin).Amount;

    [Theory]
    [InlineData(0, 10_000)]
    [InlineData(10, 16_000)]
    public void The_gift_grows_with_the_unlocked_campaign_level(int level, int coins)
    {
        PrefData.UnlockLevelCampain = level;
        Assert.Equal((ItemIds.Coin, coins), (Offer.AdsReward.Id, Offer.AdsReward.Amount));
    }

    [Theory]
    [InlineData(26 * 3600, "02:00:00")] // the day is dropped
    [InlineData(3570, "59:30")]
    public void The_button_counts_the_cooldown_down(int seconds, string shown)
    {
        var button = StageButton();

        // The record keeps whole seconds.
        Calendar.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond - Clock.Now.Ticks % TimeSpan.TicksPerSecond));
        Offer.LoadFromJson(Saved(Clock.Now.AddSeconds(seconds)));
        button.Object.Active = false;
        button.Object.Active = true;

        Assert.Equal(shown, button.watchButtonContent.Value);
        Assert.False(button.watchButton.interactable);
        Assert.False(button.watchButton.Object.FindChild("notifyIcon")!.Active);
    }

    [Theory]
    [InlineData("""{"t":"tomorrow"}""")]
    [InlineData("""{"t":""}""")]
    [InlineData("")]
    public void A_fresh_or_unreadable_record_makes_the_advert_ready_at_once(string saved)
    {
        Offer.LoadFromJson(saved);
        Assert.True(Offer.AdsReadyTime <= Clock.Now);
    }

    [Fact]
    public void The_ready_time_is_saved_to_the_second()
    {
        Calendar.Advance(TimeSpan.FromMilliseconds(400));
        Offer.WatchAdsComplete();
        var ready = Offer.AdsReadyTime;
        Offer.LoadFromJson(Offer.SaveToJson());
        Assert.Equal(ready.AddTicks(-(ready.Ticks % TimeSpan.TicksPerSecond)), Offer.AdsReadyTime);
    }

    [Fact]
    public void A_ready_offer_can_be_pressed_and_a_watched_advert_pays_and_starts_the_cooldown()
    {
        var button = StageButton();
        Assert.True(button.watchButton.Object.IsVisible());
        Assert.Equal("Free coins", button.watchButtonContent.Value);
        Assert.True(button.watchButton.Object.FindChild("notifyIcon")!.Active);

        WaitForAdverts();
        Click(button.watchButton);
        Pass(3);

        Assert.Equal(10_000, Coins);
        Assert.InRange((Offer.AdsReadyTime - Clock.Now).TotalSeconds, Offer.AdsCooldownTime - 4, Offer.AdsCooldownTime);
        Assert.StartsWith("0", button.watchButtonContent.Value, StringComparison.Ordinal);
        Assert.False(button.watchButton.interactable);
        Assert.NotNull(Popups.Object.GetInChildren<GetRewardPopup>());
    }

    [Fact]
    public void A_skipped_advert_pays_nothing_and_keeps_the_offer_open()
    {
        var button = StageButton();
        WaitForAdverts();
        Click(button.watchButton);
        Assert.NotNull(Scenes.Find<AdvertCard>());
        PressBack();
        Pass(3);

        Assert.Equal(0, Coins);
        Assert.True(Offer.AdsReadyTime <= Clock.Now);
        Assert.True(button.watchButton.interactable);
    }

    [Fact]
    public void Without_an_advert_it_says_so_and_pays_nothing()
    {
        var button = StageButton();
        Click(button.watchButton);

        var message = Popups.Object.GetInChildren<MessagePopup>();
        Assert.Equal(("No video", "OK"), (message?.tileText?.Value, message?.closeText?.Value));
        Assert.Equal(0, Coins);
        Pass(0.5f);
        Assert.Equal(
            ["btnShowUp loading menu freeCoinButton disable False", "videoreward_freecoin Free Coin Home False"],
            from line in AnalyticsLog.Read()
            where !line["event"].IsMissing
            select string.Join(
                ' ',
                [line["event"].AsText, .. line["parameters"].Members.Select(each => each.Value.AsText)]
            )
        );
    }

    private static string Saved(DateTime ready) =>
        $$"""{"t":"{{ready.ToString("dd/MM/yyyy HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture)}}"}""";

    private static void WaitForAdverts()
    {
        _ = AdsManager.Instance;
        Pass(3.5f);
    }

    private FreeCoinButton StageButton()
    {
        var button = Stage<FreeCoinButton>("extends: Screens/Parts/FreeCoinButton");
        _ = Popups;
        return button;
    }
}
