/*
 * Plays Boss13AttackComponent1 through once, with one gun switched off: two fans, a wait, then the
 * homing volleys.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Tests.Patterns;

public class HomingFinishTests()
    : PatternTest(
        "Boss13AttackComponent1: { bullet: Fixtures/Bullet, speedBullet: 2, speedIncease: 1, acceleration: 0.5, accelIncease: 0.25, numberShot: 2, numberBullet: 3, spreadAngle: 10, deltaShot: 0.5, attackPoints: [left, right], delayHoming: 1, homingBullet: Fixtures/Seeker, homingSpeedBullet: 3, homingNumberShot: 1.5, homingDeltaShot: 0.5, homingAttackPoints: [middle, right] }"
    )
{
    [Fact]
    public void Fans_quicken_from_standing_guns_then_every_homing_gun_fires_at_the_player()
    {
        Point("right").Active = false;
        Begin();
        var seconds = RunToEnd();

        var fans = Bullets();
        // Only the left gun fires fans, three bullets a volley, and the second volley adds 0.25 to
        // the acceleration of 0.5.
        Assert.Equal([0.5f, 0.5f, 0.5f, 0.75f, 0.75f, 0.75f], fans.Select(bullet => bullet.accelerationSpeed));
        // Two volleys, the wait before the homing shots, and two homing volleys, a fraction counting as one.
        Assert.InRange(seconds, 2.95f, 3.1f);
        // The 1.5 homing volleys count as two, each from both guns, the switched-off right one
        // included: 2 × 2 = 4.
        var homing = GraphicManager.Instance.Object.GetAllInChildren<HomingBullet>().Count();
        Assert.Equal(4, homing);
    }
}
