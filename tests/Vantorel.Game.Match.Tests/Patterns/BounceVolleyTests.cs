/*
 * Plays one volley of Boss30AttackComponent7 and follows its two side bullets out to the walls and
 * back. The borders must be on the stage before Begin, for the attack raises both walls as it
 * starts and has to lower them by its end.
 */
using Vantorel.Characters.Bullets;
using Vantorel.Match.Stage;

namespace Vantorel.Tests.Patterns;

public class BounceVolleyTests()
    : PatternTest(
        "Boss30AttackComponent7: { bullet: Fixtures/Bouncer, speed: 6, numberShot: 1, deltaShot: 0.1, waitingTime: 1, leftAttackPoint: left, rightAttackPoint: right, bulletMid: Fixtures/Bullet, numberShotMid: 0, attackPoint: middle }"
    )
{
    [Fact]
    public void The_side_shots_glance_off_the_walls_towards_the_bottom_middle_and_the_walls_drop_after()
    {
        Assets.Load<SceneObject>("Stage/Camera").Copy();
        var borders = Assets.Load<SceneObject>("Stage/Borders").Copy().Require<BorderController>();
        Step();

        Begin();
        Step();
        Assert.True(borders.leftBound!.Active && borders.rightBound!.Active);
        var (left, right) = Bouncers();
        Assert.True(left.Direction.X < 0 && right.Direction.X > 0, "each goes out towards its own wall first");

        // From the guns at x = ±1 the walls are 2.6 away across and the bottom middle 6.4 down: one bounce each.
        Step(60);
        // The whole path is about 6.2 across, 2.6 out and 3.6 back, and 6.4 down, or 8.9 long,
        // with the wall some 3.7 along it. At speed 6 a second of flight covers 6, past the wall
        // but short of the middle.
        Assert.True(left.Direction.X > 0 && right.Direction.X < 0, "both have come back off their walls");
        Assert.InRange(left.Object.Position.X, -3.6f, 0);
        Assert.InRange(right.Object.Position.X, 0, 3.6f);

        RunToEnd();
        Assert.False(borders.leftBound.Active || borders.rightBound.Active);
    }

    private static (BoundBullet left, BoundBullet right) Bouncers()
    {
        var shots = GraphicManager.Instance.Object.GetAllInChildren<BoundBullet>().ToList();
        Assert.Equal(2, shots.Count);
        // Sorted by position, so the order of the children does not matter; this only tells the
        // sides apart before the shots cross.
        return shots[0].Object.Position.X < shots[1].Object.Position.X ? (shots[0], shots[1]) : (shots[1], shots[0]);
    }
}
