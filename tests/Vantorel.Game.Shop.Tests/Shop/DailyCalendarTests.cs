using Vantorel.Data.Items;
using Vantorel.Services.Offers;
using Vantorel.Shop.Daily;
using Vantorel.Tests.Data;

namespace Vantorel.Tests.Shop;

/// <summary>The login calendar's rules on the profile, without its screen.</summary>
public sealed class DailyCalendarTests : DataTest
{
    private static PrefSaver Saved => PrefSaver.instance;

    // The next day is 3; the date from which it may be taken is today or tomorrow.
    [Theory]
    [InlineData(2, 0, true, false, false)]
    [InlineData(3, 0, false, true, true)]
    [InlineData(4, 0, false, false, false)]
    [InlineData(2, 1, true, false, false)]
    [InlineData(3, 1, false, true, false)]
    public void Days_before_the_next_one_are_taken_and_the_next_one_waits_for_its_date(
        int day,
        int daysToWait,
        bool taken,
        bool next,
        bool today
    )
    {
        Saved.DailyGiftDayReady = 3;
        Saved.DailyGiftDateTimeReady = Clock.Today.AddDays(daysToWait);

        Assert.Equal(
            (taken, next, today),
            (Saved.CheckDailyGiftTaked(day), Saved.CheckDailyGiftCanTake(day), Saved.CheckDailyGiftCanTakeToday(day))
        );
        Assert.Equal(daysToWait == 0, DailyRewardPopup.IsDue);
    }

    [Fact]
    public void A_new_profile_may_take_day_one_today_and_moving_the_day_on_makes_it_wait_for_tomorrow()
    {
        Assert.Equal((1, Clock.Today, false), (Saved.DailyGiftDayReady, Saved.DailyGiftDateTimeReady, Saved.DailyLoop));
        Assert.True(DailyRewardPopup.IsDue);

        Calendar.Advance(TimeSpan.FromDays(4));
        Saved.DailyGiftDayReady = 2;

        Assert.Equal(Clock.Today.AddDays(1), Saved.DailyGiftDateTimeReady);
        Assert.False(DailyRewardPopup.IsDue);
        Calendar.Advance(TimeSpan.FromDays(1));
        Assert.True(DailyRewardPopup.IsDue);
    }

    [Fact]
    public void Days_count_from_one_and_a_day_outside_the_calendar_gives_nothing()
    {
        var calendar = new DailGiftData { rewards = [new(ItemIds.Coin, 100), new(ItemIds.Gem, 10), new(22, 4)] };

        Assert.Equal(3, calendar.GetRewardCount());
        Assert.Equal("1x100 2x10 22x4", Listed(calendar.GetAllReward()));
        Assert.Equal(
            ["1x100", "22x4", "0x0", "0x0"],
            new[] { 1, 3, 0, 4 }.Select(day => Stack(calendar.GetReward(day)))
        );
    }

    [Fact]
    public void A_doubled_daily_gift_pays_twice_without_changing_the_calendar()
    {
        Author(
            "Data/VipData.yaml",
            """
            !VipData
            vips:
              - id: 601
                requirePoint: 10
                benefits: [{ actions: [!MultiRewardBonusAction { bonus: DoubleDailyReward, value: 2 }] }]
            productPoint: { comparerPack: Items/VipReference, point: 10 }
            """
        );
        var calendar = new DailGiftData { rewards = [new(ItemIds.Coin, 100), new(ItemIds.Gem, 10)] };
        Assert.Equal("2x10", Stack(calendar.GetReward(2)));

        GameResource.VipData.VipPoint = 10;

        Assert.Equal("2x20", Stack(calendar.GetReward(2)));
        Assert.Equal("1x200 2x20", Listed(calendar.GetAllReward()));
        Assert.Equal("1x100 2x10", Listed(calendar.rewards));
    }

    private static string Stack(ItemStack stack) => $"{stack.Id}x{stack.Amount}";
}
