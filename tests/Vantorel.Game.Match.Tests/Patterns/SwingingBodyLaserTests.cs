/*
 * Checks a laser attack that turns the boss's whole body, from 45 degrees on one side of its rest
 * angle to 45 on the other. The lasers switching on and off mark the ends of the swing, so the
 * test waits on them.
 */
namespace Vantorel.Tests.Patterns;

public class SwingingBodyLaserTests()
    : PatternTest(
        "Boss12AttackComponent8: { laserLeft: left, laserRight: right, leftAngle: 45, rotateDuration: 1, delayStartAttack: 0.5, delayEndAttack: 0.5 }"
    )
{
    [Fact]
    public void The_body_swings_from_one_side_of_its_rest_to_the_other_and_comes_back_to_rest()
    {
        Point("left").Active = Point("right").Active = false;
        Boss.Object.LocalRotation = 180;
        Begin();
        Assert.False(Boss.useLookTarget);
        while (!Point("left").Active)
            Step();
        AssertAngle(135, Boss.Object.LocalRotation);
        Assert.True(Point("right").Active);

        var last = 135f;
        while (Point("left").Active)
        {
            // Read before the step, because the step that switches the lasers off also returns the
            // body to rest.
            last = Boss.Object.LocalRotation;
            Step();
        }

        AssertAngle(225, last);
        AssertAngle(180, Boss.Object.LocalRotation);
        Assert.False(Point("right").Active);
        Assert.True(RunToEnd() >= 0.45f);
        Assert.True(Boss.useLookTarget);
    }

    /// <summary>
    /// DeltaAngle takes the short way round the circle. Two degrees allow for one frame of the
    /// swing, 90 / 60 = 1.5.
    /// </summary>
    private static void AssertAngle(float expected, float actual) =>
        Assert.True(Math.Abs(Numbers.DeltaAngle(expected, actual)) < 2, $"{actual} is not {expected}");
}
