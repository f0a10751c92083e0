/*
 * Fires on a countdown that subclasses feed with an interval, a bullet speed and a switch for
 * firing at all. Countdown must run each frame to bring the gun to zero; Attack then shoots once
 * and re-arms it.
 */
using Vantorel.Characters.Bullets;
using Vantorel.Popups.Developer;

namespace Vantorel.Characters.Enemies;

/// <summary>The gun of the small enemies: one bullet straight down whenever its countdown runs out.</summary>
public abstract class EnemyGun : EnemyAttackBase
{
    private const int BulletsPreloaded = 20;
    private const string Clip = "Attack";

    /// <summary>Unset, it fires the plain enemy bullet.</summary>
    public FrontBullet? bullet;
    public ParticleEmitter? muzzle;
    public Rig? enemyRender;

    /// <summary>
    /// Seconds until the next shot. A subclass may set it to delay the first one.
    /// </summary>
    protected float fireCountdown;

    protected abstract bool Fires { get; }

    protected abstract float Interval { get; }

    protected abstract float BulletSpeed { get; }

    public override void PreloadStartIngame() => bullet.PreloadPool(BulletsPreloaded);

    /// <summary>
    /// A locked gun keeps the time it had left and resumes from there.
    /// </summary>
    public override void Countdown()
    {
        if (!LockAttack && fireCountdown > 0)
            fireCountdown -= Time.Delta;
    }

    public override bool CanAttack() => Fires && fireCountdown <= 0 && base.CanAttack();

    /// <summary>
    /// Checks CanAttack itself, so calling it every frame still gives one bullet per interval.
    /// </summary>
    public override void Attack()
    {
        if (!CanAttack() || TestLevelGobal.isTestLevel)
            return;

        fireCountdown = Interval;
        var (pools, position) = (GraphicManager.Instance, Object.Position);
        var shot = bullet is null ? pools.GetEnemyBullet(position) : pools.GetBullet(bullet, position);
        shot.Shoot(BulletSpeed, Vector2.Down, 0);
        muzzle?.Play();
        enemyRender?.SetAnimation(1, Clip, loop: false);
    }
}
