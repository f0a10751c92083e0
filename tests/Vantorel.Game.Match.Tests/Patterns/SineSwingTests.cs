/*
 * Checks two attacks whose aim swings as a sine of time, by reading the bullets back in firing
 * order once the attack has run. The second also has flank streams with a timing of their own,
 * which outlive the attack.
 */
using Vantorel.Patterns;

namespace Vantorel.Tests.Patterns;

public class SineSwungRingTests()
    : PatternTest(
        "Boss15AttackComponent3: { bullet: Fixtures/Bullet, speedBullet: 2, numberDirection: 2, numberShot: 5, deltaShot: 0.5, angleAmpli: 30, cycle: 2, attackPoints: [middle] }"
    )
{
    [Fact]
    public void The_ring_starts_swing_a_quarter_cycle_apart()
    {
        Begin();
        RunToEnd();

        var directions = Bullets().Select(bullet => bullet.Direction).ToList();
        // Shots 0.5 s apart in a 2 s cycle fall at 0, 90, 180, 270 and 360 degrees of the sine,
        // which 30 multiplies.
        float[] swings = [0, 30, 0, -30, 0];
        Assert.Equal(2 * swings.Length, directions.Count);
        for (var shot = 0; shot < swings.Length; shot++)
        {
            AssertDirection(Directions.Down(swings[shot]), directions[2 * shot]);
            AssertDirection(-Directions.Down(swings[shot]), directions[2 * shot + 1]);
        }
    }
}

public class SideStreamTests()
    : PatternTest(
        "Boss15AttackComponent4: { bullet: Fixtures/Bullet, speedBullet: 2, numberShot: 2, deltaShot: 0.5, numberBullet: 1, angleAmpli: 30, cycle: 2, attackPoints: [middle], bullet1: Fixtures/Bullet, speedBullet1: 3, numberShot1: 5, deltaShot1: 0.5, spreadAngle1: 10, attackPointLeft: left, attackPointRight: right }"
    )
{
    [Fact]
    public void The_flank_streams_slant_in_and_run_on_after_the_attack()
    {
        Begin();
        RunToEnd();
        Assert.InRange(Bullets().Count, 2 + 2 * 2, 2 + 2 * 3); // two or three pairs of the five so far

        // Three more seconds cover what is left of five shots 0.5 s apart.
        Step(180);
        // Speed tells the streams apart: the middle one flies at 2.
        var flanks = Bullets().Where(bullet => bullet.speed == 3).ToList();
        Assert.Equal(2 * 5, flanks.Count);
        AssertDirection(Directions.Down(10), flanks[0].Direction);
        AssertDirection(Directions.Down(-10), flanks[1].Direction);
    }
}
