/*
 * Runs the checks of a game start in a fixed order: daily renewals, PvP idleness, first login
 * reward, play streak and install-day report. Each one tests saved dates or flags and returns
 * early when nothing is due. Run stores today as the last day played once they are done.
 */
namespace Vantorel.Persistence;

/// <summary>What the calendar does to a profile when the game starts.</summary>
public static class DailyChecks
{
    private const float IdleDaysForgiven = 3;

    private static readonly int[] dayInstallTracking = [1, 3, 7, 10, 14];

    private static PrefSaver Saved => PrefSaver.instance;

    public static void Run()
    {
        CheckDayOpenGame();
        CheckPunishPvp();
        CheckLogin();
        CheckPlayStreak();
        CheckDayInstallGame();
        // Must stay last: CheckPlayStreak still needs the previous day.
        Saved.SetLastDayPlay(Clock.Today);
    }

    private static void CheckDayOpenGame()
    {
        GameUserPropertie.SetPlayDayTotal(PrefData.PlayDayTotal);
        if (!Saved.IsNewDay())
            return;

        PrefData.IsShowFreeStartItem = false;
        PrefData.PlayDayTotal++;
        GameResource.StartItemCollector.RenewFreeAds();
        Saved.HasFreeCoinInHome = true;
        Saved.HasGetAdsGiftToday = false;
        PrefData.NumberFreeSpinUsedToday = 0;
        GameResource.EnergyData.ResetRemain();
    }

    private static void CheckPunishPvp()
    {
        if (!PrefDatas.HasKey(PrefSaver.Key.LastPvpGamePlayed))
            Saved.LastPvpGamePlay = Clock.Now;

        var idleDays = (float)(Clock.Now - Saved.LastPvpGamePlay).TotalDays;
        if (idleDays <= IdleDaysForgiven)
            return;

        var points = PrefSaver.UserPvpData.RankPoint;
        var pointsPerDay = GameResource.SeasonData.GetRankByScore(points).punishPoint;
        // Past the limit the forgiven days count too, rounded up: 3.2 idle days cost four times
        // punishPoint, and the rank stops at 0.
        PrefSaver.SetRankPoint(Math.Max(0, points - pointsPerDay * (int)MathF.Ceiling(idleDays)));
        // Restarts the count, so that the next start does not charge the same days again.
        Saved.LastPvpGamePlay = Clock.Now;
    }

    private static void CheckLogin()
    {
        var rewards = GameResource.EnergyData.RewardEnergyData;
        if (rewards.HasClaimedFirstLoginRewards)
            return;

        GameResource.PlayerInventory.Add(rewards.firstLoginRewards);
        rewards.HasClaimedFirstLoginRewards = true;
    }

    private static void CheckPlayStreak()
    {
        // A gap of one day extends the streak, a longer one restarts it at 1, and a second start
        // today leaves without a report.
        var daysAway = (Clock.Today - Saved.GetLastDayPlay()).Days;
        if (!Saved.HasLastDayPlay)
            PrefData.PlayStreakTotal = 0;
        else if (daysAway == 0)
            return;
        else if (daysAway == 1)
            PrefData.PlayStreakTotal++;
        else if (daysAway > 1)
            PrefData.PlayStreakTotal = 1;

        GameTracking.TrackingPlayStreak(PrefData.PlayStreakTotal);
    }

    private static void CheckDayInstallGame()
    {
        if (!PrefData.HasDayInstallGame)
            PrefData.DayInstallGame = Clock.Today;

        // Counts from 1: installed on the 1st, a start on the 3rd is day 3.
        var day = (Clock.Today - PrefData.DayInstallGame).Days + 1;
        if (Clock.Today <= PrefData.DayTrackingInstallGame || !dayInstallTracking.Contains(day))
            return;

        // Keeps a second start on the same day from reporting again.
        PrefData.DayTrackingInstallGame = Clock.Today;
        GameTracking.TrackingPlaySpecialStreak(day);
    }
}
