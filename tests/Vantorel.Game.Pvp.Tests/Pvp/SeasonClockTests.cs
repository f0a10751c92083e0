using Vantorel.Pvp;
using Vantorel.Pvp.Ladder;
using Vantorel.Tests.Services;

namespace Vantorel.Tests.Pvp;

/// <summary>The season's clock against a server that tells whatever end the test gives it.</summary>
public sealed class SeasonClockTests : GameTest
{
    private const long End = 1_800_000_000;
    private const long Day = 24 * 3600;

    private (long Now, long End) told;

    [Fact]
    public void A_season_whose_end_has_passed_waits_until_the_server_names_a_later_end()
    {
        using var server = Telling(now: End + 3600, end: End);
        PrefSaver.UserPvpData = PrefSaver.UserPvpData with { rp = 300, mc = 4 };
        PvPCenter.Instance.UpdatePlayerInfomation();
        var clock = new SceneObject("seasonClock").Add<SeverEventTimeListener>();
        Until(() => clock.IsSeasonFinished);
        var firstEnd = PrefSaver.instance.SeasonEndTime;

        clock.NextSeason();
        Assert.Equal((false, false), (clock.IsRunning, clock.NewSeasonReady));
        Assert.Equal(
            (1, 300, 4),
            (GameResource.SeasonData.CurrentSeason, PrefSaver.UserPvpData.rp, PrefSaver.UserPvpData.mc)
        );

        told = (End + 3600, End + 28 * Day);
        clock.Connect();
        Until(() => clock.NewSeasonReady);
        clock.NextSeason();

        var record = PrefSaver.UserPvpData;
        Assert.Equal((2, 300, 0, 0), (GameResource.SeasonData.CurrentSeason, record.prp, record.rp, record.mc));
        Assert.Equal(firstEnd.AddDays(28), PrefSaver.instance.SeasonEndTime);
        Assert.Equal((0, 0), (PvPCenter.Instance.Infor.rp, PvPCenter.Instance.Infor.mc));
        Assert.Equal((false, false), (clock.IsSeasonFinished, clock.NewSeasonReady));
    }

    // The season's last instant still belongs to it.
    [Theory]
    [InlineData(-3600)]
    [InlineData(0)]
    public void A_season_that_runs_is_counted_down_and_finishes_nothing(long beforeEnd)
    {
        using var server = Telling(now: End + beforeEnd, end: End);
        var clock = new SceneObject("seasonClock").Add<SeverEventTimeListener>();
        Until(() => clock.IsRunning);

        Assert.Equal((false, false), (clock.IsSeasonFinished, clock.NewSeasonReady));
    }

    private FakeServer Telling(long now, long end)
    {
        told = (now, end);
        var server = new FakeServer(_ =>
            (200, $$$"""{"status":"ok","data":{"now":{{{told.Now}}},"end":{{{told.End}}}}}""")
        );
        Restart(server.Address);
        return server;
    }

    private static void Until(Func<bool> condition)
    {
        for (var frame = 0; frame < 5 * 60 && !condition(); frame++)
            Step();
        Assert.True(condition(), "Not within 5 seconds");
    }
}
