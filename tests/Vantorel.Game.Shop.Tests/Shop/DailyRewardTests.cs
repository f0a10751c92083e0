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
    public void With_todays_gift_taken_the_calendar_says_which_day_comes_next_and_opens_it_at_midnight()
    {
        Saved.DailyGiftDayReady = 3;
        var popup = Open();
        var next = popup.nextGift!;
        Assert.True(next.Object.ActiveInHierarchy);

        // Half-seconds keep the frame that the clock moves on from tipping the shown second.
        WaitUntilMidnightLess(TimeSpan.FromSeconds(3600.5));
        Assert.Equal("Next gift: Day 3, in 01h00m01s", next.text.Value);

        Calendar.Advance(TimeSpan.FromSeconds(3599));
        Step();
        Assert.Equal("Next gift: Day 3, in 00m02s", next.text.Value);
        Assert.False(popup.claimButton.interactable);
        Assert.Null(popup.CurrentDisplayer);

        Calendar.Advance(TimeSpan.FromSeconds(2));
        Step();
        Assert.False(next.Object.Active);
        Assert.Same(popup.rewardDisplayer.GetDisplayer(2), popup.CurrentDisplayer);
        Assert.True(popup.claimButton.interactable && popup.claimAdsButton.interactable);
    }

    [Fact]
    public void A_day_that_can_be_taken_needs_no_wait_and_its_claim_tells_of_the_next()
    {
        var popup = Open();
        Assert.False(popup.nextGift!.Object.Active);

        popup.ClaimNormal();
        WaitUntilMidnightLess(TimeSpan.FromSeconds(30.5));

        Assert.Equal("Next gift: Day 2, in 00m31s", popup.nextGift.text.Value);
    }

    /// <summary>Moves the clock on to a little before the next local midnight, and plays a frame.</summary>
    private void WaitUntilMidnightLess(TimeSpan before)
    {
        Calendar.Advance(Clock.Today.AddDays(1) - before - Clock.Now);
        Step();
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
    public void Only_the_due_row_can_be_claimed_and_the_day_before_the_last_leads_to_the_last()
    {
        Saved.DailyGiftDayReady = 27;
        Saved.DailyGiftDateTimeReady = Clock.Today;
        var popup = Open();

        var rows = popup.rewardDisplayer.GetShownDisplayers().ToArray();
        Assert.Equal([26], rows.Index().Where(row => row.Item.selectButton!.interactable).Select(row => row.Index));
        Assert.Same(rows[26], popup.CurrentDisplayer);
        Assert.True(popup.claimButton.interactable);

        Click(popup.claimButton);

        Assert.Equal((28, false), (Saved.DailyGiftDayReady, Saved.DailyLoop));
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
