/*
 * Checks the angles of an orbit sweep and the length of a silent burst. The sweep test takes extra
 * YAML options and the angles they should give, and its derived classes vary only the shot count
 * and the direction.
 */
using Vantorel.Characters.Bullets;
using Vantorel.Patterns;

namespace Vantorel.Tests.Patterns;

/// <summary>The orbit sweep steps by the size of its span, the way <c>toLeft</c> says, whatever the sign of the span.</summary>
public abstract class OrbitSweepTest(string options, float[] angles)
    : PatternTest(
        $"MiniBoss7Component1: {{ bullet: Fixtures/Orbiter, speedBullet: 2, deltaShot: 0.2, startAngle: 30, endAngle: -30, attackPoints: [middle], {options} }}"
    )
{
    [Fact]
    public void Each_orb_leaves_at_its_step_of_the_sweep()
    {
        Begin();
        RunToEnd();

        var directions = GraphicManager.Instance.Object.GetAllInChildren<RotateAroundBullet>().Select(b => b.Object.Up);
        // Zip stops at the shorter list, so the counts have to be compared first.
        Assert.Equal(angles.Length, directions.Count());
        foreach (var (angle, direction) in angles.Zip(directions))
            AssertDirection(Vector2.Down.TurnedBack(angle), direction);
    }
}

public class CounterClockwiseOrbitSweepTests() : OrbitSweepTest("numberShot: 3", [30, 60, 90]);

/// <summary>
/// The span from 30 to -30 is 60 degrees, and three shots make two steps of 30. With toLeft the
/// sweep ends on endAngle; without it, it runs the other way to 90.
/// </summary>
public class ClockwiseOrbitSweepTests() : OrbitSweepTest("numberShot: 3, toLeft: true", [30, 0, -30]);

/// <summary>
/// A single shot has no step to take and leaves at startAngle.
/// </summary>
public class SingleOrbitSweepTests() : OrbitSweepTest("numberShot: 1", [30]);

public class SilentBurstTests()
    : PatternTest(
        "MiniBoss1Component2: { bullet: Fixtures/Bullet, speedBullet: 3, numberShot: 3, deltaShot: 0.5, delayAttack: 0.5, spreadAngle: 20, slient: true, attackPoints: [middle] }"
    )
{
    [Fact]
    public void A_silent_mini_boss_keeps_its_timing_and_fires_nothing()
    {
        Begin();
        var seconds = RunToEnd();

        Assert.Empty(Bullets());
        // The wind-up and three waits are kept: 0.5 + 3 * 0.5 = 2 s.
        Assert.InRange(seconds, 1.95f, 2.1f);
    }
}
