using Vantorel.Core.Loading;
using Vantorel.Data;
using Vantorel.Frontend.Home;
using Vantorel.Popups.Tooltips;
using Vantorel.Services.Ads;
using Vantorel.Shop.Chests;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Shop;

public sealed class ChestPanelTests : UiTest
{
    private const int Bronze = 1001;

    [Fact]
    public void The_tab_lists_every_shop_chest_in_order_with_how_many_are_owned()
    {
        Inventory.Add(new ItemStack(1002, 3));
        var panel = Open();

        var rows = panel.displayer.GetShownDisplayers().ToList();
        Assert.Equal(
            [(1001, "x0"), (1002, "x3"), (1003, "x0"), (1004, "x0"), (1005, "x0"), (1006, "x0")],
            rows.Select(row => (row.Chest!.Id, row.itemAmount!.Value))
        );
    }

    [Fact]
    public void While_the_tab_is_shown_its_counts_follow_the_inventory_and_once_it_is_hidden_they_rest()
    {
        var panel = Open();
        var row = Row(panel, Bronze);

        Inventory.Add(new ItemStack(Bronze, 2));
        Assert.Equal("x2", row.itemAmount!.Value);

        panel.Hide(instant: true);
        Step();
        Assert.False(panel.Object.Active);
        Inventory.Add(new ItemStack(Bronze, 1));
        Assert.Equal("x2", row.itemAmount.Value);
    }

    [Fact]
    public void Buying_takes_the_price_once_adds_one_chest_and_flies_it_to_the_count()
    {
        HoldGems(20);
        var panel = Open();
        var row = Row(panel, Bronze);

        row.buyButton!.InvokeOnClick();

        Assert.Equal(0, Inventory.GetItem(ItemIds.Gem).Amount);
        Assert.Equal(1, Inventory.GetItem(Bronze).Amount);
        Assert.Equal("x1", row.itemAmount!.Value);
        Assert.Single(row.collectAnimation!.Object.Children, icon => icon.Active);
    }

    [Fact]
    public void A_purchase_the_player_cannot_pay_for_changes_nothing()
    {
        HoldGems(19);
        var panel = Open();

        panel.OnBuy(Row(panel, Bronze));

        Assert.Equal(19, Inventory.GetItem(ItemIds.Gem).Amount);
        Assert.Equal(0, Inventory.GetItem(Bronze).Amount);
    }

    [Fact]
    public void Opening_takes_one_chest_pays_what_it_rolled_and_shows_that_in_the_popup()
    {
        Inventory.Add(new ItemStack(Bronze, 2));
        var coins = Inventory.GetItem(ItemIds.Coin).Amount;
        var tickets = Inventory.GetItem(ItemIds.DroneTicket).Amount;
        var panel = Open();
        var row = Row(panel, Bronze);
        // Coins 4000 (0.6 < 0.7 <= 0.9), a drone ticket (0.5 < 0.6 <= 0.75), no evolve chip (0.9 > 0.3).
        Draws(0.7f, 0.6f, 0.9f);

        row.openButton!.InvokeOnClick();
        Rng.Source = new RandomSource(0);
        Step();

        Assert.Equal(1, Inventory.GetItem(Bronze).Amount);
        Assert.Equal("x1", row.itemAmount!.Value);
        Assert.Equal(coins + 4000, Inventory.GetItem(ItemIds.Coin).Amount);
        var popup = PopupHUD.Instance.GetFrame<GetRewardPopup>();
        Assert.Equal(
            [(ItemIds.Coin, 4000), (ItemIds.DroneTicket, 1)],
            popup.Rewards.Select(reward => (reward.Item!.Id, reward.Amount))
        );
        Assert.Equal(tickets + 1, Inventory.GetItem(ItemIds.DroneTicket).Amount);
    }

    [Fact]
    public void A_watched_advert_counts_once_towards_lifting_the_wait()
    {
        // The silver chest needs two adverts; one leaves its wait running.
        const int silver = 1002;
        var saved = PrefSaver.instance;
        saved.SetFreeChestOpenTime(silver, SimpleChestDisplayer.FreeOpensPerDay);
        saved.SetFreeChestOpenTimeReset(silver, Clock.Now.AddHours(5));
        saved.SetOpenTimeReady(silver, Clock.Now.AddHours(2));
        ReachLevel(10);
        var panel = Open();
        _ = AdsManager.Instance;
        Pass(3.5f);
        var row = Row(panel, silver);
        Assert.Equal("No video(2)", row.adsContent!.Value);

        row.watchAdsButton!.InvokeOnClick();
        Pass(3);

        Assert.Equal(1, saved.GetChestAdsWatched(silver));
        Assert.Equal("No video(1)", row.adsContent.Value);
    }

    [Fact]
    public void The_info_button_opens_the_chests_details()
    {
        var panel = Open();

        Row(panel, Bronze).infoButton!.InvokeOnClick();
        Step();

        var tooltip = PopupHUD.Instance.GetFrame<ChestTooltipPopup>();
        Assert.True(tooltip.Object.Active);
        Assert.True(tooltip.displayer!.Object.Active);
        Assert.Equal(Bronze, tooltip.displayer.Model!.Item!.Id);
    }

    [Fact]
    public void In_focus_the_top_bar_offers_the_profile_and_no_way_back()
    {
        var panel = Open();
        var asked = new List<EventKey.HeadControl>();
        EventDispatcher.Instance.AddListener<EventKey.HeadControl>(asked.Add);

        panel.OnFocus(false);
        Assert.Empty(asked);
        panel.OnFocus(true);
        Assert.Equal([new EventKey.HeadControl(ShowBackButton: false, ShowProfileButton: true)], asked);
    }

    [Fact]
    public void Back_from_the_chests_tab_goes_to_the_play_tab()
    {
        SaveLoad.Load();
        PrefData.IsCompleteTutorial = true;
        Scenes.Load(SceneDefined.ByIndex.Home);
        Pass(3);
        var home = HomeHUD.Instance.GetFrame<HomePanel>()!;
        home.Tabs!.ForceSwitchTab(HomePanel.ChestTab);
        Pass(1);
        var chests = Assert.IsType<ChestPanel>(home.CurrentTab);
        Assert.True(chests.Object.ActiveInHierarchy);

        chests.OnBack();
        Pass(1);

        Assert.True(home.Tabs.Tabs.Single(tab => tab.Index == HomePanel.PlayTab).toggle.IsOn);
        Assert.IsNotType<ChestPanel>(home.CurrentTab);
    }

    private static SimpleChestDisplayer Row(ChestPanel panel, int chest) =>
        panel.displayer.GetShownDisplayers().Single(row => row.Chest!.Id == chest);

    private static void HoldGems(int gems)
    {
        Inventory.Remove(Inventory.GetItem(ItemIds.Gem));
        Inventory.Add(new ItemStack(ItemIds.Gem, gems));
    }

    private static ChestPanel Open()
    {
        _ = Popups;
        var panel = Assets
            .Load<ChestPanel>("Screens/Home/ChestPanel")
            .Copy(new SceneObject("canvas").Add<Canvas>().Object);
        panel.Show(instant: true);
        Step();
        return panel;
    }
}
