using Vantorel.Platform;
using Vantorel.Platform.Analytics;
using Vantorel.Tests.Services;

namespace Vantorel.Tests.Persistence;

public class DailyCheckTests : ServicesTest
{
    private static PrefSaver Saved => PrefSaver.instance;

    [Fact]
    public void The_first_start_is_day_one_without_a_new_day_or_a_penalty()
    {
        PrefSaver.SetRankPoint(300);

        DailyChecks.Run();

        Assert.Equal((0, 0), (PrefData.PlayDayTotal, PrefData.PlayStreakTotal));
        Assert.Equal(
            (Clock.Today, Clock.Today, Clock.Today),
            (Saved.GetLastDayPlay(), PrefData.DayInstallGame, PrefData.DayTrackingInstallGame)
        );
        // A profile that never played a duel keeps its points, and its idle days count from now.
        Assert.Equal((300, Clock.Now), (PrefSaver.UserPvpData.RankPoint, Saved.LastPvpGamePlay));
    }

    [Theory]
    [InlineData(0.25, false, 0)] // later the same day
    [InlineData(1, true, 1)] // the next day
    [InlineData(1.4, true, 1)]
    [InlineData(2, true, 1)] // a day missed restarts the streak
    [InlineData(3, true, 1)]
    public void A_new_calendar_day_renews_the_daily_offers_and_counts_the_streak(
        double daysLater,
        bool isNewDay,
        int streak
    )
    {
        DailyChecks.Run();
        (PrefData.IsShowFreeStartItem, Saved.HasFreeCoinInHome, Saved.HasGetAdsGiftToday) = (true, false, true);
        PrefData.NumberFreeSpinUsedToday = 2;
        var (energy, startItem) = (GameResource.EnergyData, GameResource.StartItemCollector.items[0]);
        (energy.GemBuy.CurrentRemain, energy.AdsBuy.CurrentRemain, startItem.HasFreeAds) = (0, 0, false);

        Calendar.Advance(TimeSpan.FromDays(daysLater));
        DailyChecks.Run();

        Assert.Equal(isNewDay ? 1 : 0, PrefData.PlayDayTotal);
        Assert.Equal(streak, PrefData.PlayStreakTotal);
        Assert.Equal(
            isNewDay ? (false, true, false, 0) : (true, false, true, 2),
            (
                PrefData.IsShowFreeStartItem,
                Saved.HasFreeCoinInHome,
                Saved.HasGetAdsGiftToday,
                PrefData.NumberFreeSpinUsedToday
            )
        );
        Assert.Equal(
            isNewDay ? (energy.GemBuy.remainDay, energy.AdsBuy.remainDay, true) : (0, 0, false),
            (energy.GemBuy.CurrentRemain, energy.AdsBuy.CurrentRemain, startItem.HasFreeAds)
        );
        Assert.Equal(Clock.Today, Saved.GetLastDayPlay());
    }

    [Fact]
    public void A_clock_set_back_is_no_new_day_and_keeps_the_streak()
    {
        DailyChecks.Run();
        (PrefData.PlayStreakTotal, PrefData.IsShowFreeStartItem) = (5, true);
        Saved.SetLastDayPlay(Clock.Today.AddDays(2));

        DailyChecks.Run();

        Assert.Equal((5, 0, true), (PrefData.PlayStreakTotal, PrefData.PlayDayTotal, PrefData.IsShowFreeStartItem));
        Assert.Equal(Clock.Today, Saved.GetLastDayPlay());
    }

    [Fact]
    public void Days_in_a_row_grow_the_streak()
    {
        DailyChecks.Run();
        foreach (var _ in Enumerable.Range(0, 3))
        {
            Calendar.Advance(TimeSpan.FromDays(1));
            DailyChecks.Run();
        }

        Assert.Equal((3, 3), (PrefData.PlayStreakTotal, PrefData.PlayDayTotal));
    }

    // The streak is told once a day it changes, and the install-day milestones on their day only.
    [Fact]
    public void The_streak_and_the_install_day_milestones_are_reported_once_on_their_day()
    {
        DailyChecks.Run();
        DailyChecks.Run();
        foreach (var _ in Enumerable.Range(0, 2))
        {
            Calendar.Advance(TimeSpan.FromDays(1));
            DailyChecks.Run();
        }

        Assert.Equal(
            [
                "log_in_day day=0 tester=False",
                "log_in_day_1 tester=False",
                "log_in_day day=1 tester=False",
                "log_in_day day=2 tester=False",
                "log_in_day_3 tester=False",
            ],
            Events().Where(entry => entry.StartsWith("log_in_day", StringComparison.Ordinal))
        );
    }

    // Analytics keeps the days, time and purchases of the player beside the events: the days at every start and every
    // count at every write, the campaign level only when it changes.
    [Fact]
    public void The_player_counts_are_told_to_analytics_at_each_start_and_write()
    {
        DailyChecks.Run();
        DailyChecks.Run();
        (PrefData.PlayTimeTotal, PrefData.IAPPurchasedTotal) = (40, 2);
        foreach (var level in new[] { 3, 3, 1 })
            PrefData.UnlockLevelCampain = level;
        Calendar.Advance(TimeSpan.FromDays(1));
        DailyChecks.Run();

        Settle();
        string[] names = ["playDayTotal", "playTimeTotal", "totalIAPPurchased", "campaignLevel"];
        Assert.Equal(
            [
                "playDayTotal=0",
                "playDayTotal=0",
                "playTimeTotal=40",
                "totalIAPPurchased=2",
                "campaignLevel=3",
                "campaignLevel=1",
                "playDayTotal=0",
                "playDayTotal=1",
            ],
            from line in AnalyticsLog.Read()
            where names.Contains(line["property"].AsText)
            select $"{line["property"].AsText}={line["value"].AsText}"
        );
    }

    [Fact]
    public void The_first_login_gifts_are_given_once_and_kept_as_given()
    {
        var coins = GameResource.PlayerInventory.GetItem(ItemIds.Coin).Amount;

        DailyChecks.Run();
        Calendar.Advance(TimeSpan.FromDays(1));
        DailyChecks.Run();

        // The gifts of the first login hold 3,000 coins.
        Assert.Equal(coins + 3000, GameResource.PlayerInventory.GetItem(ItemIds.Coin).Amount);
        Assert.True(GameResource.EnergyData.RewardEnergyData.HasClaimedFirstLoginRewards);
    }

    // 500 rank points are the fifth rank, whose idle penalty is 10 points a day; 20 are the first, at 5 a day. Idle
    // days are counted whole, a part of one as a whole one.
    [Theory]
    [InlineData(500, 72, 500)] // exactly three days idle are forgiven
    [InlineData(500, 73, 460)] // three days and an hour count as four
    [InlineData(500, 96, 460)]
    [InlineData(500, 97, 450)]
    [InlineData(20, 73, 0)]
    [InlineData(500, 24 * 60, 0)] // never below nothing
    public void Days_without_a_duel_past_three_cost_rank_points_by_the_rank(int points, int hoursIdle, int left)
    {
        var lastDuel = Clock.Now.AddHours(-hoursIdle);
        PrefSaver.SetRankPoint(points);
        PrefSaver.SetPreviousRankPoint(7);
        Saved.LastPvpGamePlay = lastDuel;

        DailyChecks.Run();

        Assert.Equal((left, 7), (PrefSaver.UserPvpData.RankPoint, PrefSaver.UserPvpData.PreviousRankPoint));
        // A penalty starts the idle days again.
        Assert.Equal(left == points ? lastDuel : Clock.Now, Saved.LastPvpGamePlay);
    }

    [Theory]
    [InlineData(2, true)] // day 3
    [InlineData(3, false)]
    [InlineData(6, true)] // day 7
    [InlineData(7, false)] // day 8
    [InlineData(13, true)] // day 14
    public void Install_day_milestones_are_reported_on_their_own_day(int daysSinceInstall, bool isReported)
    {
        PrefData.DayInstallGame = Clock.Today.AddDays(-daysSinceInstall);
        PrefData.DayTrackingInstallGame = Clock.Today.AddDays(-1);

        DailyChecks.Run();

        Assert.Equal(isReported ? Clock.Today : Clock.Today.AddDays(-1), PrefData.DayTrackingInstallGame);
    }

    [Fact]
    public void Playing_time_is_counted_once_across_a_pause_and_a_quit()
    {
        new SceneObject("managers").Add<SaveLoadListener>();
        World.Run(10);

        World.NotifyPaused(true);
        World.NotifyQuit();
        Assert.Equal(10, PrefData.PlayTimeTotal);

        World.NotifyPaused(false);
        World.Run(5);
        World.NotifyQuit();
        Assert.Equal(15, PrefData.PlayTimeTotal);

        Restart();
        PrefDatas.LoadUserDataFromLocal();
        Assert.Equal(15, PrefData.PlayTimeTotal);
    }
}
