/*
 * Types keys into the input queue, stepping one frame after each, and checks the counters of
 * PvPIngameSynch.
 */
using Vantorel.Pvp;

namespace Vantorel.Tests.Pvp;

/// <summary>The developer's gauge of a duel, driven by its keys.</summary>
public sealed class IngameGaugeTests : GameTest
{
    [Fact]
    public void The_keys_cycle_six_ships_start_a_wave_and_take_a_life()
    {
        var gauge = new SceneObject("gauge").Add<PvPIngameSynch>();
        (gauge.indexShip, gauge.life, gauge.wave) = (4, 3, 2);

        Press("a");
        Assert.Equal(5, gauge.indexShip);
        // Either case works, and the sixth ship, index 5, wraps round to 0.
        Press("A");
        Assert.Equal(0, gauge.indexShip);
        Press("d");
        Assert.Equal(2, gauge.life);

        World.Run(2.5f);
        Assert.Equal(2, gauge.time);
        Press("s");
        World.Run(1.5f);
        // Starting a wave resets the time, which counts whole seconds: 1.5 gives 1.
        Assert.Equal((3, 1, 0), (gauge.wave, gauge.time, gauge.indexShip));
    }

    private static void Press(string key)
    {
        InputQueue.Type(key);
        Step();
    }
}
