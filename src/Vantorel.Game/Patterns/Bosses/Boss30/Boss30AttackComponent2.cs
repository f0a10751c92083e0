using Vantorel.Characters.Bosses;
using Vantorel.Characters.Bullets;
using Vantorel.Patterns.Bosses.Roster;

namespace Vantorel.Patterns.Bosses.Boss30;

/// <summary>
/// The boss stops, glides to the middle and turns its whole body, sweeping its great beam across the field, while
/// its guns spray at the player. When the sweep is done it faces down again and roams on; sprays still due keep
/// firing.
/// </summary>
public class Boss30AttackComponent2 : EnemyAttackComponent
{
    private const float SettleSeconds = 0.5f;

    public required SceneObject laser;
    public ParticleEmitter? muzzle;
    public float delayLaser;

    /// <summary>Where the sweep ends, in degrees; beyond 360 the boss turns more than once.</summary>
    public float angleRotate;
    public float rotateDuration;
    public Ease easeLaser = Ease.Linear;
    public required FrontBullet bullet;
    public float minSpeedBullet = 3;
    public float maxSpeedBullet = 5;
    public float accelerationSpeed;

    /// <summary>A fraction counts as one more volley.</summary>
    public float numberShot;
    public float deltaShot;
    public float maxAngle;

    private bool isLaserDone;

    public override void Attacking()
    {
        PauseMove();
        Character.ActiveLookTarget(false);
        base.Attacking();
    }

    public override void EndAttack()
    {
        Character.ActiveLookTarget(true);
        (Character.Mover as BossMove)?.MoveAround();
        base.EndAttack();
    }

    protected override IEnumerable<Wait> WindUp() => [];

    protected override IEnumerable<Wait> Volleys()
    {
        isLaserDone = false;
        StartRoutine(Spray());
        var boss = Character.Object;
        muzzle?.Play();
        Tweens.Kill(boss);
        boss.TweenMoveX(0, delayLaser).Eased(Ease.Linear);
        yield return Wait.Seconds(delayLaser + SettleSeconds);
        laser.Active = true;
        boss.TweenLocalRotate(angleRotate, rotateDuration, Turn.Exact).Eased(easeLaser).OnComplete(EndLaser);
        yield return Wait.Until(() => isLaserDone);
    }

    private void EndLaser()
    {
        laser.Active = false;
        muzzle?.Stop(clear: true);
        Character.Object.LocalRotation = 0;
        isLaserDone = true;
    }

    private IEnumerable<Wait> Spray()
    {
        yield return Wait.Seconds(delayAttack);
        Animate(attackAnim, loop: true);
        for (var shot = 0; shot < numberShot; shot++)
        {
            foreach (var point in attackPoints)
            {
                point.PlayMuzzle();
                var speed = Rng.Range(minSpeedBullet, maxSpeedBullet);
                Fire(bullet, point).Shoot(speed, Sprays.Scatter(Aim(point), maxAngle), accelerationSpeed);
            }

            yield return Wait.Seconds(deltaShot);
        }
    }
}
