namespace Vantorel.Tests.Persistence;

public class ProfileKeyTests : GameTest
{
    private static PrefSaver Saver => PrefSaver.instance;

    [Fact]
    public void No_two_values_share_a_key()
    {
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

        foreach (var level in new[] { 0, 3, 3, 1 })
            PrefData.UnlockLevelCampain = level;

        Assert.Equal([3], announced);
        Assert.Equal("ulc=1|", PrefDatas.GetUserDataAsString());
    }

    // The red dots of the shop's free gems and of the endless stage rewards look again at every write, the same value
    // included.
    [Theory]
    [InlineData("fgt", EventKey.OnShopNoti)]
    [InlineData("selr", EventKey.OnClaimRewardEndless)]
    public void A_count_that_red_dots_watch_is_announced_at_every_write(string key, int eventId)
    {
        var notices = 0;
        EventDispatcher.Instance.AddListener(eventId, () => notices++);

        foreach (var count in new[] { 2, 2 })
        {
            if (key == "fgt")
                Saver.FreeGemAdsTime = count;
            else
                PrefData.StageEndlessRewardCollect = count;
        }

        Assert.Equal((2, $"{key}=2|"), (notices, PrefDatas.GetUserDataAsString()));
    }

    [Fact]
    public void A_claimed_daily_gift_makes_the_next_wait_for_tomorrow()
    {
        Assert.True(Saver.CheckDailyGiftCanTakeToday(1));

        Saver.DailyGiftDayReady = 2;
        Assert.Equal((true, false), (Saver.CheckDailyGiftTaked(1), Saver.CheckDailyGiftCanTakeToday(2)));

        Calendar.Advance(TimeSpan.FromHours(12));
        Assert.True(Saver.CheckDailyGiftCanTakeToday(2));
    }

    [Fact]
    public void A_timer_begins_when_it_is_first_read()
    {
        var (began, notices) = (Clock.Now, 0);
        EventDispatcher.Instance.AddListener(EventKey.OnShopNoti, () => notices++);
        _ = (Saver.EnergyTimeReady, Saver.GetFreeAdsGiftDateTimeReady(), Saver.GetLastDayPlay());

        Calendar.Advance(TimeSpan.FromDays(1));

        Assert.Equal((began, began, 1), (Saver.EnergyTimeReady, Saver.GetFreeAdsGiftDateTimeReady(), notices));
        Assert.False(Saver.IsNewDay());
    }

    [Fact]
    public void Special_gifts_come_back_once_the_collect_date_has_passed()
    {
        const int pack = 7;
        Logs.SetDebugEnable(true);
        Saver.SetFreeSpecialGiftMaxCollect(pack, 1);
        Saver.SetFreeSpecialGiftNumberCollect(pack, Saver.GetFreeSpecialGiftNumberCollect(pack) + 1);
        Assert.False(Saver.HasFreeSpecialGift(pack));

        Calendar.Advance(TimeSpan.FromDays(2));

        Assert.True(Saver.HasFreeSpecialGift(pack));
        Assert.False(Saver.CanGetDailyLoginGiftToday(pack));
        // A developer sees each count written, the two that start it again included.
        Assert.Equal(
            [
                "SetFreeSpecialGiftMaxCollect: 1",
                "SetFreeSpecialGiftNumberCollect: 0",
                "SetFreeSpecialGiftNumberCollect: 1",
                "SetFreeSpecialGiftNumberCollect: 0",
            ],
            Logged
                .Select(entry => entry.Message)
                .Where(line => line.StartsWith("SetFreeSpecialGift", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void A_fresh_profile_reads_its_defaults_and_stores_only_the_timers_that_begin_when_read()
    {
        Assert.Equal(
            (1, Clock.Today, Clock.Today, true, true, -1, 0),
            (
                Saver.DailyGiftDayReady,
                Saver.DailyGiftDateTimeReady,
                Saver.DailyBenefitDateTimeReady,
                Saver.NeedCheckItemSkill,
                Saver.HasFreeCoinInHome,
                Saver.GetCurrentPackIndex(),
                Saver.ChapterPackId
            )
        );
        Assert.Equal(
            (false, false, false, false, false, DateTime.MinValue, DateTime.MinValue),
            (
                Saver.HasSaleChapterPack,
                Saver.IsVipNavStarted,
                Saver.IsVipNavCompleted,
                Saver.HasLastDayPlay,
                Saver.IsNewDay(),
                Saver.LastPvpGamePlay,
                Saver.GetDailyLoginGiftCollectTime(7)
            )
        );
        Assert.Equal(DateTime.MinValue, Saver.GetOpenTimeReady(1005));
        Assert.Equal(Clock.Now, Saver.FreeSpinDateTimeReady);
        Assert.Equal(Clock.Today, Saver.NextRandomDailyMission);
        Assert.Equal(Clock.Now, Saver.GetSalePackDateTimeOverTime("12"));

        Assert.Equal(
            "cot1005=0001-01-01T00:00:00.0000000|fst=2027-03-01T12:00:00.0000000|"
                + "dlmt=2027-03-01T00:00:00.0000000|spt12=2027-03-01T12:00:00.0000000|",
            PrefDatas.GetUserDataAsString()
        );
    }

    // Each read beside the value on either side of its edge.
    [Theory]
    [InlineData(-1, false)] // bought
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_chapter_pack_is_on_sale_only_under_an_id(int id, bool isOnSale)
    {
        Saver.ChapterPackId = id;
        Assert.Equal(isOnSale, Saver.HasSaleChapterPack);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_vip_introduction_is_done_once_shown_four_times(int shown, bool isCompleted)
    {
        Saver.VipNavTime = shown;
        Assert.Equal((true, isCompleted), (Saver.IsVipNavStarted, Saver.IsVipNavCompleted));
    }

    [Fact]
    public void Calendar_days_before_the_next_are_taken_and_only_the_next_can_be_taken()
    {
        Saver.DailyGiftDayReady = 3;

        Assert.Equal(
            [(true, false), (false, true), (false, false)],
            new[] { 2, 3, 4 }.Select(day => (Saver.CheckDailyGiftTaked(day), Saver.CheckDailyGiftCanTake(day)))
        );
        Assert.Equal(Clock.Today.AddDays(1), Saver.DailyGiftDateTimeReady);
    }

    [Theory]
    [InlineData(-1, true, false)]
    [InlineData(0, true, false)] // the gift's day has come, and the subscription ended at its start
    [InlineData(1, false, true)]
    public void A_subscription_runs_before_its_end_and_its_gift_waits_for_its_day(
        int days,
        bool canCollect,
        bool isRunning
    )
    {
        const int pack = 7;
        Saver.SetDailyLoginGiftCollectTime(pack, Clock.Today.AddDays(days));
        Saver.SetDailyLoginGiftFinishTime(pack, Clock.Today.AddDays(days));

        Assert.Equal(
            (canCollect, isRunning, true),
            (Saver.CanGetDailyLoginGiftToday(pack), Saver.GetSubscriptionStatus(pack), Saver.IsScribed(pack))
        );
        Assert.False(Saver.IsScribed(pack + 1));
    }

    [Theory]
    [InlineData(-1, 0)] // its day has passed: the count starts again, and the gift waits for tomorrow
    [InlineData(0, 2)]
    [InlineData(1, 2)]
    public void The_special_gift_count_starts_again_only_once_its_day_has_passed(int days, int count)
    {
        const int pack = 7;
        var collectDay = Clock.Today.AddDays(days);
        Saver.SetDailyLoginGiftCollectTime(pack, collectDay);
        Saver.SetFreeSpecialGiftNumberCollect(pack, 2);
        Saver.SetFreeSpecialGiftMaxCollect(pack, 3);

        Assert.Equal(count, Saver.GetFreeSpecialGiftNumberCollect(pack));
        Assert.Equal(days < 0 ? Clock.Today.AddDays(1) : collectDay, Saver.GetDailyLoginGiftCollectTime(pack));
        Assert.True(Saver.HasFreeSpecialGift(pack));
        Saver.SetFreeSpecialGiftNumberCollect(pack, 3);
        Assert.False(Saver.HasFreeSpecialGift(pack));
    }
}
