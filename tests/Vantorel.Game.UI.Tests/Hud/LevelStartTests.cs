using Vantorel.Data.Modes;
using Vantorel.Engine.UI;
using Vantorel.Engine.UI.Pointing;
using Vantorel.Hud.Starts;
using Vantorel.Match;
using Vantorel.Persistence;
using Vantorel.Services.Ads;
using Vantorel.UI.Slots;

namespace Vantorel.Tests.Hud;

public class LevelStartTests : MatchUiTest
{
    private const int Rental = ItemIds.NoRental + 2;
    private static readonly ItemStack cost = new(ItemIds.Energy, 5);

    [Fact]
    public void A_start_refused_for_want_of_energy_spends_nothing_however_often_it_is_pressed()
    {
        Inventory.Add(new ItemStack(ItemIds.PowerUp, 1), new ItemStack(Rental, 1));
        var (popup, started) = ShowCampaignStart();
        Click(ItemTile(popup, ItemIds.PowerUp));
        Click(RentalTile(popup, Rental));

        Click(popup.confirmButton);
        Click(popup.confirmButton);
        Assert.Equal((1, 1, 0), (Held(ItemIds.PowerUp), Held(Rental), started.Count));
        Assert.IsType<BuyEnergyPopup>(Popups.GetFrameOnTop());
        Popups.HideAll();

        Inventory.Add(cost);
        Click(popup.confirmButton);
        Assert.Equal((0, 0, 0, 1), (Held(ItemIds.PowerUp), Held(Rental), Held(ItemIds.Energy), started.Count));
        Assert.Equal([ItemIds.PowerUp], SeasonGameData.Instance.itemUsedIds);
        Assert.Equal(Rental, SeasonGameData.Instance.usedShipConsume);
        Assert.True(PrefData.IsUseDropPowerUpItem);
    }

    [Fact]
    public void The_next_start_takes_along_what_the_last_took_and_is_still_held()
    {
        Inventory.Add(new ItemStack(ItemIds.PowerUp, 2), new ItemStack(ItemIds.Shield, 1), cost, cost);
        var (popup, _) = ShowCampaignStart();
        Click(ItemTile(popup, ItemIds.PowerUp));
        Click(ItemTile(popup, ItemIds.Shield));
        Click(popup.confirmButton);
        popup.Hide();

        (popup, _) = ShowCampaignStart();
        Assert.Equal([ItemIds.PowerUp], popup.SelectedItems().Select(item => item.Item!.Id));
        Assert.True(ItemTile(popup, ItemIds.PowerUp).Selected);
        Assert.False(ItemTile(popup, ItemIds.Shield).Selected);
    }

    [Fact]
    public void A_start_item_the_player_lacks_is_offered_at_each_tap_and_once_bought_is_taken_along()
    {
        var price = ItemDatabase.Find(ItemIds.Shield)!.price;
        Inventory.Add(new ItemStack(price.id, price.amount));
        var (popup, _) = ShowCampaignStart();

        Click(ItemTile(popup, ItemIds.Shield));
        var offer = Assert.IsType<BuyConfirmPopup>(Popups.GetFrameOnTop());
        Pass(0.5f);
        Click(offer.closeButton);
        Pass(0.5f);
        Assert.False(offer.Showed);

        Click(ItemTile(popup, ItemIds.Shield));
        Assert.Same(offer, Popups.GetFrameOnTop());
        Pass(0.5f);
        Click(offer.confirmButton);

        Assert.Equal((1, 0), (Held(ItemIds.Shield), Held(price.id)));
        Assert.Contains(ItemIds.Shield, popup.SelectedItems().Select(item => item.Item!.Id));
    }

    [Fact]
    public void A_start_item_had_for_an_advert_goes_along_free_and_loses_its_dot()
    {
        _ = (Popups, AdsManager.Instance);
        Pass(6);
        PrefData.UnlockLevelCampain = 0;
        Inventory.Add(cost);
        var (popup, started) = ShowCampaignStart();
        var tile = ItemTile(popup, ItemIds.Shield);
        Assert.True(tile.notifiListener!.Active);

        Click(tile);
        var offer = Assert.IsType<BuyConfirmPopup>(Popups.GetFrameOnTop());
        Pass(0.5f);
        Click(offer.btnWatchAds);
        Pass(4);

        Assert.False(tile.notifiListener.Active);
        Click(tile);
        Assert.True(tile.graphicSelect!.Active);
        Click(popup.confirmButton);
        Assert.Equal((0, 1), (Held(ItemIds.Shield), started.Count));
        Assert.True(PrefData.IsUseShieldItem);

        // The advert paid for that start alone: a replay from the same popup takes nothing that it does not show.
        PrefData.IsUseShieldItem = false;
        popup.Hide();
        Inventory.Add(cost);
        (popup, started) = ShowCampaignStart();
        Assert.False(ItemTile(popup, ItemIds.Shield).graphicSelect!.Active);
        Click(popup.confirmButton);
        Assert.Equal((0, 1), (Held(ItemIds.Shield), started.Count));
        Assert.False(PrefData.IsUseShieldItem);
    }

    [Fact]
    public void The_rental_arrows_scroll_over_a_match_that_stands_still()
    {
        var (popup, _) = ShowCampaignStart();
        Time.Scale = 0;
        Pass(1);
        var before = popup.scrollRect!.HorizontalPosition;

        Click(popup.rightButton);
        Pass(1);
        Assert.True(popup.scrollRect.HorizontalPosition > before);
    }

    [Theory]
    [InlineData(1, DifficultMode.Medium, "1/20")] // the first level's hard takes ten stars, its crazy twenty
    [InlineData(10, DifficultMode.Hard, "10/20")]
    public void Opening_a_campaign_start_chooses_its_hardest_open_difficulty(
        int levelsWon,
        DifficultMode chosen,
        string hardStars
    )
    {
        foreach (var level in GameResource.LevelCollection.levels.Take(levelsWon))
            level.RecordWin(DifficultMode.Medium);
        var (popup, _) = ShowCampaignStart();

        Assert.Equal(chosen, PrefData.DifficultMode);
        Assert.Equal(chosen == DifficultMode.Hard, popup.difficultButtons[1].button!.interactable);
        Assert.False(popup.difficultButtons[2].button!.interactable);
        Assert.Equal(hardStars, popup.difficultButtons[2].txtStar!.Value);
        Assert.True(popup.difficultButtons[0].iconStatPassed!.Active);
        Assert.NotEmpty(popup.rewardDisplayer!.GetAllItem());
    }

    [Theory]
    [InlineData(2, 1, null)]
    [InlineData(3, 1, typeof(ConfirmPopup))] // a tip to take along what is held
    [InlineData(3, 0, typeof(RecommendPopup))] // a start item for an advert
    public void A_player_who_keeps_losing_a_level_is_helped_once(int losses, int held, Type? help)
    {
        Inventory.Add(new ItemStack(ItemIds.Shield, held));
        GameResource.GetLevelResource(0)!.TimeConsecutiveLose = losses;
        ShowCampaignStart();
        Assert.Equal(help, Popups.GetFrameOnTop()?.GetType());

        Popups.HideAll();
        ShowCampaignStart();
        Assert.Null(Popups.GetFrameOnTop());
    }

    [Fact]
    public void The_tip_for_a_stuck_player_lights_what_is_held_and_then_what_is_bought()
    {
        var price = ItemDatabase.Find(ItemIds.Bomb)!.price;
        Inventory.Add(new ItemStack(ItemIds.Shield, 1), new ItemStack(price.id, price.amount));
        GameResource.GetLevelResource(0)!.TimeConsecutiveLose = GetStuckHelp.LossesBeforeHelp;
        var (popup, _) = ShowCampaignStart();
        var tip = Assert.IsType<ConfirmPopup>(Popups.GetFrameOnTop());
        Pass(0.5f);
        Click(tip.confirmButton);
        Pass(0.5f);
        Assert.Equal(
            [ItemIds.Shield],
            popup.itemDisplayer.GetShownDisplayers().Where(tile => tile.highlightEffect!.IsEmitting).Select(Id)
        );

        Click(ItemTile(popup, ItemIds.Bomb));
        var offer = Assert.IsType<BuyConfirmPopup>(Popups.GetFrameOnTop());
        Pass(0.5f);
        Click(offer.confirmButton);
        Assert.Equal(
            [ItemIds.Shield, ItemIds.Bomb],
            popup.itemDisplayer.GetShownDisplayers().Where(tile => tile.highlightEffect!.IsEmitting).Select(Id)
        );
    }

    [Fact]
    public void The_free_boost_on_offer_can_be_turned_down()
    {
        GameResource.GetLevelResource(0)!.TimeConsecutiveLose = GetStuckHelp.LossesBeforeHelp;
        var (popup, _) = ShowCampaignStart();
        var offer = Assert.IsType<RecommendPopup>(Popups.GetFrameOnTop());
        Pass(0.5f);

        Click(offer.btnNo);
        Assert.False(offer.Showed);
        Assert.True(popup.Showed);
        Assert.Equal(0, Held(ItemIds.Shield));
    }

    [Fact]
    public void The_free_boost_for_a_stuck_player_is_never_the_extra_life()
    {
        var drawn = Enumerable.Range(0, 200).Select(_ => GetStuckHelp.DrawFreeItem()).ToHashSet();
        Assert.Equal([ItemIds.PowerUp, ItemIds.SuperPower, ItemIds.Shield, ItemIds.Bomb], drawn.Order());
    }

    [Fact]
    public void Energy_bought_for_gems_lowers_the_day_s_count_and_the_last_greys_the_button()
    {
        var offer = GameResource.EnergyData.GemBuy;
        offer.CurrentRemain = 1;
        Inventory.Add(new ItemStack(offer.Price.id, offer.Price.amount));
        var popup = Popups.Show<BuyEnergyPopup>();
        Pass(0.5f);

        Click(popup.gemDisplayer.btnBuy);
        Assert.Equal((0, offer.Item.amount, 0), (Held(offer.Price.id), Held(ItemIds.Energy), offer.CurrentRemain));
        Assert.False(popup.gemDisplayer.btnBuy!.interactable);
        Assert.IsType<GetRewardPopup>(Popups.GetFrameOnTop());
    }

    [Fact]
    public void Energy_for_an_advert_is_paid_only_once_the_advert_is_watched()
    {
        _ = (Popups, AdsManager.Instance);
        Pass(6);
        var offer = GameResource.EnergyData.AdsBuy;
        offer.CurrentRemain = 2;
        var popup = Popups.Show<BuyEnergyPopup>();
        Pass(0.5f);

        Click(popup.adsDisplayer.btnBuy);
        Assert.Equal((0, 2), (Held(ItemIds.Energy), offer.CurrentRemain));
        Pass(4);
        Assert.Equal((offer.Item.amount, 1), (Held(ItemIds.Energy), offer.CurrentRemain));
        Assert.Equal("1 left today", popup.adsDisplayer.txtRemain!.Value);
    }

    [Fact]
    public void The_energy_popup_says_to_what_cap_energy_comes_back_and_what_the_vip_level_added()
    {
        var vips = GameResource.VipData;
        var popup = Popups.Show<BuyEnergyPopup>();
        Pass(0.5f);
        Assert.Equal("Energy comes back by itself up to the cap of 100, one every 2:30 min.", popup.refillText!.Value);
        popup.Hide();
        Pass(0.5f);

        // The first VIP level raises the cap by 20.
        vips.LoadFromJson(FormattableString.Invariant($$"""{"p":{{vips.GetFirstVip()!.requirePoint}}}"""));
        popup = Popups.Show<BuyEnergyPopup>();
        Pass(0.5f);
        Assert.Equal(
            "Energy comes back by itself up to the cap of 120: 100, +20 from your VIP level and cards. One every 2:30 min.",
            popup.refillText!.Value
        );
    }

    [Fact]
    public void Energy_that_the_player_cannot_pay_for_is_refused_with_a_message()
    {
        GameResource.EnergyData.GemBuy.CurrentRemain = 3;
        var popup = Popups.Show<BuyEnergyPopup>();
        Pass(0.5f);
        Click(popup.gemDisplayer.btnBuy);

        Assert.Equal((0, 3), (Held(ItemIds.Energy), GameResource.EnergyData.GemBuy.CurrentRemain));
        Assert.IsType<MessagePopup>(Popups.GetFrameOnTop());
    }

    [Fact]
    public void The_tip_of_the_last_item_of_an_endless_start_lies_over_the_rental_ships_it_reaches()
    {
        _ = Popups;
        var popup = LevelStart.ShowEndless(MatchLayer, 0, "endless", _ => { });
        Pass(0.5f);
        Click(ItemTile(popup, ItemIds.Bomb).Object.Get<ItemConsumeDisplayer>()!.InfoButton.Target!);
        Pass(0.2f);

        var box = popup.infoControl!.Object.Children.Single(child => child.Active);
        var rentals = popup.scrollRect!.Object.WorldArea();
        var shared = box.WorldArea().Intersect(rentals);
        Assert.True(shared.Size is { X: > 0, Y: > 0 }, "the tip no longer reaches the rental ships");
        var hit = HitTest.At(Canvas.ToScreen(shared.Center));
        Assert.True(hit is not null && hit.IsWithin(box), $"{hit?.Path} is drawn over the tip");
    }

    private (StartStoryPopup Popup, List<int> Started) ShowCampaignStart()
    {
        List<int> started = [];
        _ = Popups;
        var popup = LevelStart.ShowCampaign(
            MatchLayer,
            0,
            "map",
            _ =>
            {
                if (StartCost.TryPay(cost))
                    started.Add(0);
            }
        );
        Pass(0.5f);
        return (popup, started);
    }

    private static int Id(ToggleItemDisplayer tile) => tile.Model?.Item?.Id ?? 0;

    private static ToggleItemDisplayer ItemTile(StartEndlessPopup popup, int id) =>
        popup.itemDisplayer.GetShownDisplayers().Single(tile => tile.Model?.Item?.Id == id);

    private static ButtonBase RentalTile(StartEndlessPopup popup, int id) =>
        popup
            .shipViewLayout.GetAllInChildren<SelectableItemView>()
            .Single(view => view.Model?.Item?.Id == id)
            .SelectButton.Target!;
}
