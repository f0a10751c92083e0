/*
 * Checks the angles of sweeping and swinging attacks shot by shot, with angles measured from
 * straight down and positive ones towards the right. The expected lists follow firing order, so a
 * change in the order of rays or guns fails these tests as surely as a wrong angle.
 */
using Vantorel.Patterns;

namespace Vantorel.Tests.Patterns;

public class RaySweepTests()
    : PatternTest(
        "Boss10AttackComponent3: { bullet: Fixtures/Bullet, speedBullet: 3, numberShot: 5, deltaShot: 0.2, startAngle: -60, endAngle: 60, numberDirection: 1, attackPoints: [left, right] }"
    )
{
    private const float S = 0.8660254f; // sin 60

    [Fact]
    public void It_sweeps_from_lower_left_to_lower_right_from_the_guns_still_standing()
    {
        Point("right").Active = false;
        Begin();
        RunToEnd();

        var directions = Bullets().Select(bullet => bullet.Direction).ToList();
        // Five shots have four gaps, so 120 degrees of sweep go in steps of 30: -60, -30, 0, 30,
        // 60.
        Vector2[] expected = [new(-S, -0.5f), new(-0.5f, -S), Vector2.Down, new(0.5f, -S), new(S, -0.5f)];
        Assert.Equal(expected.Length, directions.Count);
        for (var shot = 0; shot < expected.Length; shot++)
            AssertDirection(expected[shot], directions[shot]);
    }
}

public class SymmetricRaySweepTests()
    : PatternTest(
        "Boss10AttackComponent5: { bullet: Fixtures/Bullet, speedBullet: 3, numberShot: 1, deltaShot: 0.2, startAngle: 90, endAngle: -90, numberDirection: 4, deltaAngleDirection: 90, symmetry: true, attackPoints: [middle] }"
    )
{
    [Fact]
    public void One_shot_flies_at_the_start_with_its_rays_and_their_opposites()
    {
        Begin();
        RunToEnd();

        // Down turned back by 90 points right; an even ray count gives one fewer, and the opposites follow.
        var directions = Bullets().Select(bullet => bullet.Direction).ToList();
        Vector2[] expected = [Vector2.Right, Vector2.Up, Vector2.Down, Vector2.Left, Vector2.Down, Vector2.Up];
        Assert.Equal(expected.Length, directions.Count);
        for (var ray = 0; ray < expected.Length; ray++)
            AssertDirection(expected[ray], directions[ray]);
        // A single shot has no gap to share the sweep over; dividing by that zero would show up
        // here as NaN.
        Assert.All(directions, direction => Assert.False(float.IsNaN(direction.X)));
    }
}

public class SwingingFanTests()
    : PatternTest(
        "Boss11AttackComponent5: { bullet: Fixtures/Bullet, speedBullet: 3, numberShot: 7, numberBullet: 1, deltaShot: 0.1, moveAngle: 30, deltaMoveAngle: 10, attackPoints: [middle] }"
    )
{
    [Fact]
    public void The_swing_slows_towards_its_limit_and_the_next_attack_goes_back_the_other_way()
    {
        Begin();
        RunToEnd();
        // The second attack runs on the same pattern object, so the direction of the swing carries
        // over while the angle starts from 0 again.
        Begin();
        RunToEnd();

        // Steps of 10, shrinking to a fifth of that near 30; the limit is passed on the sixth step.
        float[] angles = [0, 10, 17.333334f, 22.711111f, 26.654816f, 29.546871f, 31.667702f, 0, -10];
        // A step is 10 * (1 - 0.8 * angle / 30): from 10 it is 7.33, giving 17.33, and from there
        // 5.38, giving 22.71. Nine bullets are the seven of the first attack and two of the
        // second.
        var directions = Bullets().Select(bullet => bullet.Direction).Take(angles.Length).ToList();
        for (var shot = 0; shot < angles.Length; shot++)
            AssertDirection(Directions.Down(angles[shot]), directions[shot]);
    }
}
