using Vantorel.Match.Levels;

namespace Vantorel.Tests.Match;

public class MoveWaveTests : GameTest
{
    [Fact]
    public void A_wave_waits_then_swings_to_one_side_and_sways_between_both_for_good()
    {
        var wave = new SceneObject("wave");
        var sway = wave.Add<MoveWave>();
        (sway.moveX, sway.moveY, sway.delayStartMove, sway.moveDuration, sway.min, sway.max) = (
            true,
            true,
            1,
            1,
            -1,
            2
        );

        Step(60);
        Assert.Equal(0, wave.LocalPosition.X);
        Step(61);
        Assert.Equal(-1, wave.LocalPosition.X, 2);

        // Out to the far side over twice the time, evenly, and back again.
        Step(60);
        Assert.Equal(0.5f, wave.LocalPosition.X, 1);
        Step(60);
        Assert.Equal(2, wave.LocalPosition.X, 1);
        Step(120);
        Assert.Equal(-1, wave.LocalPosition.X, 1);
        Assert.Equal(0, wave.LocalPosition.Y); // the sideways sway wins when both are asked for
    }
}
