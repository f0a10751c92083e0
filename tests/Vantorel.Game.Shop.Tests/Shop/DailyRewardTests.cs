using Vantorel.Data;
using Vantorel.Shop.Daily;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Shop;

public sealed class DailyRewardTests : UiTest
{
    private static PrefSaver Saved => PrefSaver.instance;

    private DailyRewardPopup Open()
    {
        var popup = Popups.Show<DailyRewardPopup>();
        Pass(1);
        return popup;
    }

    private static bool Taken(SceneObject row) => row.FindChild("claimed")!.Active;

    [Fact]
    public void Days_before_the_one_due_show_as_taken_and_nothing_is_claimable_before_its_date()
    {
        Saved.DailyGiftDayReady = 3;
        var popup = Open();

        var rows = popup.rewardDisplayer.GetShownDisplayers().ToArray();
        Assert.Equal(28, rows.Length);
        Assert.Equal([true, true, false, false], rows.Take(4).Select(row => Taken(row.Object)));
        Assert.Null(popup.CurrentDisplayer);
        Assert.False(popup.claimButton.interactable);
        Assert.False(popup.claimAdsButton.interactable);
        Assert.Equal("Day 3", rows[2].itemName!.Value);
    }

    [Fact]
    public void A_claim_pays_what_it_shows_and_the_next_day_waits_for_tomorrow_however_late_it_came()
    {
        Saved.DailyGiftDayReady = 2;
        Calendar.Advance(TimeSpan.FromDays(5));
        var heard = 0;
        EventDispatcher.Instance.AddListener(EventKey.OnDailyRewardReady, () => heard++);
        var popup = Open();
        var day = popup.rewardDisplayer.GetItem(1)!;
        var before = Inventory.GetItem(day.Item!.Id).Amount;

        Click(popup.claimButton);

        var shown = Assert.Single(Popups.Object.GetInChildren<GetRewardPopup>()!.Rewards);
        Assert.Equal((day.Item.Id, day.Amount), (shown.Item!.Id, shown.Amount));
        Assert.Equal(before + day.Amount, Inventory.GetItem(day.Item.Id).Amount);
        Assert.Equal((3, Clock.Today.AddDays(1)), (Saved.DailyGiftDayReady, Saved.DailyGiftDateTimeReady));
        Assert.Equal(1, heard);
        Pass(1);
        Assert.False(popup.Object.ActiveInHierarchy);
    }

    [Fact]
    public void The_last_day_starts_the_calendar_again_and_marks_the_loop()
    {
        Saved.DailyGiftDayReady = 28;
        Saved.DailyGiftDateTimeReady = Clock.Today;
        var popup = Open();

        Click(popup.claimButton);

        Assert.Equal((1, true), (Saved.DailyGiftDayReady, Saved.DailyLoop));
        Assert.False(Saved.CheckDailyGiftCanTakeToday(1));
        Calendar.Advance(TimeSpan.FromDays(1));
        Assert.True(Saved.CheckDailyGiftCanTakeToday(1));
    }

    [Fact]
    public void A_watched_advert_doubles_the_day_and_a_skipped_one_claims_nothing()
    {
        var popup = Open();
        var day = popup.rewardDisplayer.GetItem(0)!;
        _ = Vantorel.Services.Ads.AdsManager.Instance;
        Pass(3.5f);

        Click(popup.claimAdsButton);
        PressBack();
        Pass(3);
        Assert.Equal((1, 0), (Saved.DailyGiftDayReady, Inventory.GetItem(day.Item!.Id).Amount));

        Click(popup.claimAdsButton);
        Pass(3);

        Assert.Equal(2 * day.Amount, Inventory.GetItem(day.Item.Id).Amount);
        Assert.Equal(2, Saved.DailyGiftDayReady);
    }
}
