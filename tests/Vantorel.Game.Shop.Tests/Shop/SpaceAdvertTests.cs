/*
 * Drives the DozezedOreziPanel through its buttons: two exits to tabs of the home screen, and the
 * advert button with and without an advert to show. The exit test loads the home scene and opens
 * the panel from there, while the advert tests share StagePanel, which stages it alone. The paid
 * case first reads AdsManager.Instance and lets 3.5 seconds pass; the disabled case presses at
 * once.
 */
using Vantorel.Core.Loading;
using Vantorel.Data;
using Vantorel.Frontend.Home;
using Vantorel.Platform.Analytics;
using Vantorel.Services.Ads;
using Vantorel.Shop.Events.Panels;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Shop;

public sealed class SpaceAdvertTests : UiTest
{
    private DozezedOreziPanel StagePanel()
    {
        var panel = Stage<DozezedOreziPanel>("extends: Screens/Events/DozezedOreziPanel");
        _ = Popups;
        panel.ShowRewards(autoClaim: false);
        panel.ShowAdsReward();
        Step();
        return panel;
    }

    [Theory]
    [InlineData("chestButton", HomePanel.ChestTab)]
    [InlineData("iapButton", HomePanel.ShopTab)]
    public void The_ways_out_open_their_tab_of_the_home_screen_without_an_error(string button, int tab)
    {
        SaveLoad.Load();
        PrefData.IsCompleteTutorial = true;
        Scenes.Load(SceneDefined.ByIndex.Home);
        Pass(3);
        var home = HomeHUD.Instance;
        var panel = home.Show<DozezedOreziPanel>();
        Pass(1);

        // The day's popups may lie over the screen; the press is the button's own.
        (button == "chestButton" ? panel.chestButton : panel.iapButton)!.InvokeOnClick();
        Pass(1);

        var tabs = home.GetFrame<HomePanel>()!.Tabs!.Tabs;
        Assert.True(tabs.Single(each => each.Index == tab).toggle.IsOn);
        // Web request errors are exempt because GameTest by default points the game at a local
        // port where nobody listens.
        Assert.DoesNotContain(
            Logged,
            entry =>
                entry.Level == LogLevel.Error && !entry.Message.StartsWith("[WebRequest]", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void A_watched_advert_pays_stardust_and_refreshes_the_track_after_its_own_popup_only()
    {
        var panel = StagePanel();
        var first = panel.data.GetRewards()[0];
        // Leaves the balance 20 short of the first milestone, so reaching exactly its amount shows
        // that the advert paid 20.
        Inventory.Add(new ItemStack(ItemIds.Stardust, first.Require.Amount - 20));
        _ = AdsManager.Instance;
        Pass(3.5f);

        Click(panel.adsButton);
        Pass(3);

        Assert.Equal(first.Require.Amount, Inventory.GetItem(ItemIds.Stardust).Amount);
        Assert.False(panel.adsButton!.interactable);
        var popup = Popups.Object.GetInChildren<GetRewardPopup>()!;
        popup.OnCloseButtonClicked();
        Pass(1);
        Assert.True(first.Collected);

        var second = panel.data.GetRewards()[1];
        // The balance now covers the second milestone, so its staying uncollected after an
        // unrelated coin popup closes shows that this popup did not refresh the track.
        Inventory.Add(new ItemStack(ItemIds.Stardust, second.Require.Amount));
        Payout.Show(new ItemStack(ItemIds.Coin, 1)).OnCloseButtonClicked();
        Pass(1);
        Assert.False(second.Collected);
    }

    [Fact]
    public void Without_an_advert_the_screen_stays_and_reports_the_button_as_disabled()
    {
        var panel = StagePanel();

        Click(panel.adsButton);
        Pass(0.5f);

        Assert.True(panel.Object.Active);
        // Each logged line is folded into its event name followed by its parameter values; the
        // last value is dropped before the comparison.
        Assert.Contains(
            "btnShowUp menu dozezedOreziPanel adsButton disable",
            from line in AnalyticsLog.Read()
            where !line["event"].IsMissing
            select string.Join(
                ' ',
                [line["event"].AsText, .. line["parameters"].Members.Select(each => each.Value.AsText).SkipLast(1)]
            )
        );
    }
}
