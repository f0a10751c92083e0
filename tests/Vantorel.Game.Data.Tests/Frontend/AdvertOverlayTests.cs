using Vantorel.Core.Adverts;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Frontend;

public class AdvertOverlayTests : UiTest
{
    [Fact]
    public void The_back_key_gives_up_on_an_advert_only_once_the_close_button_has_appeared()
    {
        var overlay = Overlay();
        overlay.ShowLoading();
        Pass(4.5f);
        PressBack();
        Assert.Equal((true, false), (overlay.IsShowing, overlay.closeButton.Active));

        Pass(1);
        Assert.True(overlay.closeButton.Active);
        PressBack();
        Assert.False(overlay.IsShowing);
    }

    [Theory]
    [InlineData(29, true)]
    [InlineData(31, false)]
    public void A_counted_reward_advert_ends_at_the_back_key_after_half_a_minute(float seconds, bool stillShowing)
    {
        var overlay = Overlay();
        overlay.ShowLoading();
        overlay.FakeCountForRewardVideo();
        overlay.closeButton.Active = false;
        Calendar.Advance(TimeSpan.FromSeconds(seconds));
        Pass(0.1f);
        PressBack();

        Assert.Equal(stillShowing, overlay.IsShowing);
    }

    [Fact]
    public void A_counted_reward_advert_ends_by_itself_and_a_late_count_leaves_a_new_showing_alone()
    {
        var overlay = Overlay();
        overlay.ShowLoading();
        overlay.FakeCountForRewardVideo();
        Pass(35.2f);
        Assert.False(overlay.IsShowing);

        overlay.FakeCountForRewardVideo();
        overlay.HideLoading();
        overlay.ShowLoading();
        Pass(35.2f);
        Assert.True(overlay.IsShowing);
    }

    // A layer of screens is what hands the back key to the overlay.
    private static LoadingAdsHUD Overlay()
    {
        _ = Popups;
        return Assets.Load<LoadingAdsHUD>("Layers/LoadingAdsHUD").Copy();
    }
}
