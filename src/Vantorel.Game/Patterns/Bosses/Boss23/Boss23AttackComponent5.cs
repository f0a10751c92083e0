using Vantorel.Characters.Bullets;
using Vantorel.Patterns.Bosses.Roster;

namespace Vantorel.Patterns.Bosses.Boss23;

/// <summary>
/// A spray roughly at the player from every gun beside a quickening stream from one gun, aimed once at where the
/// player was when it began. The later to finish ends the attack.
/// </summary>
public class Boss23AttackComponent5 : BulletPattern<FrontBullet>
{
    public float delayAttackRandom;
    public float minSpeedBullet = 3;
    public float maxSpeedBullet = 5;
    public float accelerationSpeed;

    /// <summary>A fraction counts as one more volley.</summary>
    public float numberShot;
    public float deltaShot;
    public float maxAngle;
    public float delayAttackTarget;
    public required FrontBullet bulletTarget;
    public float speedBulletTarget;
    public float speedInceaseTarget;

    /// <summary>A fraction counts as one more shot.</summary>
    public float numberShotTarget;
    public float deltaShotTarget;
    public required AttackPoint attackPointTarget;
    public int numberBulletTargetPreload = 20;

    public override void PreloadStartIngame()
    {
        base.PreloadStartIngame();
        bulletTarget.PreloadPool(numberBulletTargetPreload);
    }

    protected override IEnumerable<Wait> Volleys()
    {
        var spray = StartRoutine(Spray());
        var stream = StartRoutine(Stream());
        yield return Wait.For(spray);
        yield return Wait.For(stream);
    }

    private IEnumerable<Wait> Spray()
    {
        yield return Wait.Seconds(delayAttackRandom);
        for (var shot = 0; shot < numberShot; shot++)
        {
            foreach (var point in attackPoints)
            {
                point.PlayMuzzle();
                Fire(bullet, point)
                    .Shoot(
                        Rng.Range(minSpeedBullet, maxSpeedBullet),
                        Sprays.Scatter(Aim(point), maxAngle),
                        accelerationSpeed
                    );
            }

            yield return Wait.Seconds(deltaShot);
        }
    }

    private IEnumerable<Wait> Stream()
    {
        yield return Wait.Seconds(delayAttackTarget);
        var aim = Aim(attackPointTarget);
        for (var shot = 0; shot < numberShotTarget; shot++)
        {
            attackPointTarget.PlayMuzzle();
            Fire(bulletTarget, attackPointTarget).Shoot(speedBulletTarget + speedInceaseTarget * shot, aim, 0);
            yield return Wait.Seconds(deltaShotTarget);
        }
    }
}
