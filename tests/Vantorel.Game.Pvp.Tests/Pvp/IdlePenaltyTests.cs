namespace Vantorel.Tests.Pvp;

public sealed class IdlePenaltyTests : GameTest
{
    // The third rank (240 to 359 points) costs 5 a day, the fourth 10.
    [Theory]
    [InlineData(300, 3, 300)] // three idle days are forgiven
    [InlineData(300, 4.5, 275)] // after that every started day counts
    [InlineData(400, 5, 350)]
    [InlineData(30, 10, 0)] // never below 0
    public void Idle_days_cost_the_ranks_daily_penalty(int points, double idleDays, int left)
    {
        PrefSaver.instance.LastPvpGamePlay = Clock.Now;
        PrefSaver.SetRankPoint(points);
        Calendar.Advance(TimeSpan.FromDays(idleDays));

        DailyChecks.Run();

        Assert.Equal(left, PrefSaver.UserPvpData.rp);
    }
}
