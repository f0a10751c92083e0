/*
 * Checks how three PvP mission checkers move the progress of an integer mission. CollectPvpPoint
 * and WinPvp are handed the event of a finished duel, which Duel builds, while HighestRank takes
 * no event and reads the rank points stored in PrefSaver. Counter supplies the mission, with a
 * total of 100 that no case here reaches.
 */
using Vantorel.Missions;
using Vantorel.Missions.Checkers;
using Vantorel.Pvp;

namespace Vantorel.Tests.Pvp;

public sealed class PvpMissionTests : GameTest
{
    private static IntegerMission Counter(int progress = 0) =>
        new() { totalProgress = 100, CurrentProgress = progress };

    /// <summary>
    /// The result goes into both the event and its match, but the sign of the points is passed on
    /// as given, so a row can pair a win with -25.
    /// </summary>
    private static EventKey.OnPVPCompleted Duel(bool won, int points, int streak) =>
        new(
            won,
            new PvPMatchInfo("1 vs 1", won, points, new ItemStack(1, 1000), "o", 90, Clock.Today),
            5,
            0,
            0,
            1,
            1,
            streak
        );

    [Theory]
    [InlineData(ActionType.Add, true, 25, 25)]
    [InlineData(ActionType.Add, true, -25, 25)] // counted as a gain either way
    [InlineData(ActionType.Add, false, -19, 0)]
    [InlineData(ActionType.Remove, false, -19, 19)]
    [InlineData(ActionType.Add | ActionType.Remove, false, -19, 19)]
    public void Rank_points_count_by_the_kind_of_result(ActionType counted, bool won, int points, int progress)
    {
        var mission = Counter();
        new CollectPvpPoint { actionType = counted }.CheckMission(mission, Duel(won, points, 1));
        Assert.Equal(progress, mission.CurrentProgress);
    }

    [Theory]
    [InlineData(false, 3, true, 1, 4)]
    [InlineData(true, 3, true, 1, 3)] // a run of one does not lower what a longer one reached
    [InlineData(true, 0, true, 1, 1)]
    [InlineData(true, 2, true, 5, 3)]
    [InlineData(false, 3, false, -1, 3)]
    public void Wins_count_one_by_one_or_by_the_run(bool consecutive, int before, bool won, int streak, int after)
    {
        // With consecutive set, a win adds one only while the run is longer than the progress: a
        // run of 5 takes 2 to 3, not to 5.
        var mission = Counter(before);
        new WinPvp { consecutive = consecutive }.CheckMission(mission, Duel(won, 20, streak));
        Assert.Equal(after, mission.CurrentProgress);
    }

    [Fact]
    public void The_highest_rank_only_rises()
    {
        var mission = Counter(2);
        PrefSaver.UserPvpData = PrefSaver.UserPvpData with { rp = 500 };
        new HighestRank().OnStart(mission);
        Assert.Equal(5, mission.CurrentProgress);

        // The stored points now fall to 0, below what gave 5, and the check must leave the
        // progress alone.
        PrefSaver.UserPvpData = PrefSaver.UserPvpData with { rp = 0 };
        new HighestRank().CheckCondition(mission);
        Assert.Equal(5, mission.CurrentProgress);
    }
}
