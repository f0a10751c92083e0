/*
 * Exercises the saved profile values through PrefSaver and PrefData, moving the test calendar
 * forward to see which gifts and timers depend on the date.
 */
namespace Vantorel.Tests.Persistence;

public class ProfileKeyTests : GameTest
{
    private static PrefSaver Saver => PrefSaver.instance;

    [Fact]
    public void No_two_values_share_a_key()
    {
        // Both classes write into one key space, so their fields are checked together; reading
        // with a null target requires each public field to be static.
        var keys = typeof(PrefSaver.Key)
            .GetFields()
            .Concat(typeof(PrefData).GetFields())
            .Select(key => key.GetValue(null));
        Assert.Distinct(keys);
    }

    [Fact]
    public void Only_a_higher_level_is_announced()
    {
        var announced = new List<int>();
        EventDispatcher.Instance.AddListener(
            EventKey.OnUnlockLevelCampaign,
            () => announced.Add(PrefData.UnlockLevelCampain)
        );

        // Only the step from 0 to 3 is announced. The repeated 3 and the drop to 1 are silent, yet
        // the 1 is still stored.
        foreach (var level in new[] { 0, 3, 3, 1 })
            PrefData.UnlockLevelCampain = level;

        Assert.Equal([3], announced);
        Assert.Equal("ulc=1|", PrefDatas.GetUserDataAsString());
    }

    [Fact]
    public void A_claimed_daily_gift_makes_the_next_wait_for_tomorrow()
    {
        Assert.True(Saver.CheckDailyGiftCanTakeToday(1));

        Saver.DailyGiftDayReady = 2;
        Assert.Equal((true, false), (Saver.CheckDailyGiftTaked(1), Saver.CheckDailyGiftCanTakeToday(2)));

        // Half a day is enough here, so the wait does not run for a full 24 hours after the claim.
        Calendar.Advance(TimeSpan.FromHours(12));
        Assert.True(Saver.CheckDailyGiftCanTakeToday(2));
    }

    [Fact]
    public void A_timer_begins_when_it_is_first_read()
    {
        var (began, notices) = (Clock.Now, 0);
        EventDispatcher.Instance.AddListener(EventKey.OnShopNoti, () => notices++);
        // These reads are discarded because reading is what stores the start time; later reads
        // must return that moment, not the advanced clock.
        _ = (Saver.EnergyTimeReady, Saver.GetFreeAdsGiftDateTimeReady(), Saver.GetLastDayPlay());

        Calendar.Advance(TimeSpan.FromDays(1));

        Assert.Equal((began, began, 1), (Saver.EnergyTimeReady, Saver.GetFreeAdsGiftDateTimeReady(), notices));
        Assert.False(Saver.IsNewDay());
    }

    [Fact]
    public void Special_gifts_come_back_once_the_collect_date_has_passed()
    {
        const int pack = 7;
        Saver.SetFreeSpecialGiftMaxCollect(pack, 1);
        // Raising the count to the maximum of 1 uses up the gift until the date passes.
        Saver.SetFreeSpecialGiftNumberCollect(pack, Saver.GetFreeSpecialGiftNumberCollect(pack) + 1);
        Assert.False(Saver.HasFreeSpecialGift(pack));

        Calendar.Advance(TimeSpan.FromDays(2));

        Assert.True(Saver.HasFreeSpecialGift(pack));
        Assert.False(Saver.CanGetDailyLoginGiftToday(pack));
    }
}
