/*
 * Checks the VIP screen against the player's points: which level it opens on, what the progress
 * text says, which buttons show and what a claim pays. Tests set Vips.VipPoint first and then call
 * Open, because the panel picks its opening level from the points. One test changes them
 * afterwards to see that an open panel follows and a hidden one does not.
 */
using Vantorel.Data.Vips;
using Vantorel.Services.Purchases;
using Vantorel.Shop.Vip;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Shop;

public sealed class VipPanelTests : UiTest
{
    private static VipData Vips => GameResource.VipData;

    [Fact]
    public void A_reached_level_pays_its_reward_once_and_then_offers_no_claim()
    {
        // One point above the requirement makes the first level claimable.
        Vips.VipPoint = Vips.GetVipByIndex(0)!.requirePoint + 1;
        var panel = Open();
        panel.ShowDetalVip(Vips.GetVipByIndex(0), true);
        var detail = panel.vipDisplayer;
        Assert.True(detail.claimButton!.Object.Active && detail.notiGraphic.Active);
        Assert.False(detail.vipProgressBar!.Object.Active);

        var coins = Inventory.GetItem(ItemIds.Coin).Amount;
        panel.OnClaim(detail);
        // The second claim must add nothing: the balance below allows for the coin reward once.
        panel.OnClaim(detail);
        Step();

        var shown = PopupHUD.Instance.GetFrame<GetRewardPopup>().Rewards;
        Assert.Equal(
            coins + shown.First(reward => reward.Item!.Id == ItemIds.Coin).Amount,
            Inventory.GetItem(ItemIds.Coin).Amount
        );
        Assert.False(detail.claimButton.Object.Active || detail.notiGraphic.Active);
    }

    [Fact]
    public void Negative_points_read_as_none_and_the_first_level_has_no_way_back()
    {
        // The stored value is negative, yet the progress text must start from 0.
        Vips.VipPoint = -40;
        var panel = Open();
        var first = Vips.GetVipByIndex(0)!;
        Assert.Equal(first, panel.ShownVip);
        Assert.Equal($"0/{first.requirePoint}", panel.vipDisplayer.vipProgressText!.text);
        Assert.False(panel.previousButton!.Object.Active);
        Assert.True(panel.nextButton!.Object.Active && panel.shopButton!.Object.Active);
        Assert.False(panel.vipDisplayer.claimButton!.interactable);
    }

    [Theory]
    [InlineData("English", "0.01 USD")]
    [InlineData("Russian", "0,01 USD")]
    public void The_price_of_a_point_is_written_with_the_players_decimal_point(string language, string price)
    {
        GameIAP.Instance.Preload();
        Step();
        try
        {
            Localization.CurrentLanguage = language;
            Assert.Equal(price, Vips.LocalizedPriceStringPerPoint);
        }
        finally
        {
            // Restores the shared language even after a failure, so that later tests still see
            // English number formats.
            Localization.CurrentLanguage = "English";
        }
    }

    [Fact]
    public void The_points_still_needed_read_right_when_a_single_one_is_missing()
    {
        var first = Vips.GetVipByIndex(0)!;
        // Leaves exactly one point missing, the case where a plural wording could read wrong.
        Vips.VipPoint = first.requirePoint - 1;
        var panel = Open();

        Assert.Equal(
            $"VIP points still needed for VIP {first.level}: 1",
            panel.vipDisplayer.vipProgressDescription!.Value
        );
    }

    [Fact]
    public void With_every_level_reached_it_opens_on_the_last_without_the_shop()
    {
        // The largest int meets any int requirement, so no next level is left to open on.
        Vips.VipPoint = int.MaxValue;
        var panel = Open();
        Assert.Equal(Vips.GetVipByIndex(Vips.VipCount - 1), panel.ShownVip);
        Assert.False(panel.nextButton!.Object.Active || panel.shopButton!.Object.Active);
    }

    [Fact]
    public void Points_earned_while_the_screen_is_open_show_at_once_and_not_after_it_closed()
    {
        Vips.VipPoint = 0;
        var panel = Open();
        var first = Vips.GetVipByIndex(0)!;
        Vips.VipPoint = 40;
        Assert.Equal($"40/{first.requirePoint}", panel.vipDisplayer.vipProgressText!.text);

        panel.Hide(instant: true);
        Step();
        Vips.VipPoint = 50;
        // The text still reads 40 although the points are 50, so the hidden panel no longer
        // follows them.
        Assert.Equal($"40/{first.requirePoint}", panel.vipDisplayer.vipProgressText!.text);
    }

    /// <summary>
    /// Shows a copy of the panel under a canvas of its own and steps one frame, so that the checks
    /// see it settled.
    /// </summary>
    private static VipPanel Open()
    {
        _ = Popups;
        var panel = Assets.Load<VipPanel>("Screens/Home/VipPanel").Copy(new SceneObject("canvas").Add<Canvas>().Object);
        panel.Show(instant: true);
        Step();
        return panel;
    }
}
