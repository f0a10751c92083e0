/*
 * Runs a two-round ring attack from three guns to its end and checks bullet count, acceleration
 * and length.
 */
namespace Vantorel.Tests.Patterns;

public class RingRoundTests()
    : PatternTest(
        "Boss14AttackComponent2: { bullet: Fixtures/Bullet, speedBullet: 2, acceler: 0.75, numberDirection: 4, numberShot: 2, delayAttack: 0.5, deltaShot: 0.25, attackPoints: [left, middle, right] }"
    )
{
    [Fact]
    public void Each_round_waits_then_rings_gun_after_gun_and_every_bullet_quickens()
    {
        Point("right").Active = false;
        Begin();
        var seconds = RunToEnd();

        var bullets = Bullets();
        Assert.Equal(2 * 3 * 4, bullets.Count);
        Assert.All(bullets, bullet => Assert.Equal(0.75f, bullet.accelerationSpeed));
        // Each round is 0.5 s plus three gun steps of 0.25 s, the inactive gun's included, so two
        // take 2.5 s.
        Assert.InRange(seconds, 2.45f, 2.6f);
    }
}
