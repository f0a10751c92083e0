using Vantorel.Pvp;

namespace Vantorel.Tests.Pvp;

public sealed class PvPJudgeTests : GameTest
{
    // wave, time and lives of the judge and of the opponent, the battle second, the first death, the verdict and its rule
    [Theory]
    [InlineData(3, 5, 3, 5, 10, 0, 40, 30, null, PvPEnd.None)] // the dead one is ahead: the living one may still catch up
    [InlineData(5, 11, 3, 5, 10, 0, 40, 30, true, PvPEnd.ShotDown)] // longer in the wave where the other died
    [InlineData(5, 10, 3, 5, 10, 0, 40, 30, null, PvPEnd.None)] // as long in it is not yet ahead
    [InlineData(5, 10, 0, 5, 10, 3, 40, 30, null, PvPEnd.None)]
    [InlineData(5, 9, 0, 5, 10, 3, 40, 30, false, PvPEnd.ShotDown)]
    [InlineData(6, 1, 3, 5, 10, 0, 40, 30, true, PvPEnd.ShotDown)]
    [InlineData(3, 5, 3, 5, 10, 0, 75, 30, false, PvPEnd.ShotDown)] // 45 seconds after the death, the waves decide
    [InlineData(3, 5, 3, 5, 10, 0, 74, 30, null, PvPEnd.None)]
    [InlineData(2, 4, 0, 5, 10, 2, 60, 20, false, PvPEnd.ShotDown)]
    [InlineData(5, 10, 0, 5, 10, 0, 40, 30, false, PvPEnd.ShotDown)] // both dead and level: the judge loses
    [InlineData(9, 0, 3, 3, 50, 3, 100, -1, true, PvPEnd.WaveLead)] // a lead of six waves
    [InlineData(8, 0, 3, 3, 50, 3, 100, -1, null, PvPEnd.None)] // five is not enough
    [InlineData(3, 0, 3, 9, 0, 3, 100, -1, false, PvPEnd.WaveLead)]
    [InlineData(7, 3, 3, 7, 2, 3, 300, -1, true, PvPEnd.TimeUp)] // time is up
    [InlineData(7, 2, 3, 7, 2, 3, 300, -1, false, PvPEnd.TimeUp)]
    [InlineData(7, 3, 3, 7, 2, 3, 299, -1, null, PvPEnd.None)]
    [InlineData(3, 5, 3, 5, 10, 0, 100, 0, null, PvPEnd.None)] // a death in the first second starts no countdown
    public void The_judge_applies_the_end_rules(
        int wave,
        int time,
        int life,
        int otherWave,
        int otherTime,
        int otherLife,
        int second,
        int firstDeath,
        bool? won,
        PvPEnd end
    )
    {
        var local = new PvPPlayer
        {
            Wave = wave,
            Time = time,
            Life = life,
        };
        var other = new PvPPlayer
        {
            Wave = otherWave,
            Time = otherTime,
            Life = otherLife,
        };

        var verdict = PvPJudge.Decide(local, other, second, firstDeath);
        Assert.Equal((won, end), (verdict?.IsWin, verdict?.End ?? PvPEnd.None));
    }
}
