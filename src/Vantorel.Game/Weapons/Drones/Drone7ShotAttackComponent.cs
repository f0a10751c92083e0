using Vantorel.Characters.Bullets;
using Vantorel.Weapons.Ships;

namespace Vantorel.Weapons.Drones;

/// <summary>
/// A ship's kind of gun carried by a drone: one shot every <see cref="delay"/> seconds, at the level that the drone's
/// controller writes and without the drones' shorter rest.
/// </summary>
public class Drone7ShotAttackComponent : PlayerAttackComponent
{
    private const float SpeedShare = 0.5f;
    private const float DamagePerPowerLevel = 0.09f;
    private const int Preloaded = 4;

    public required FrontBullet bullet;
    public ParticleEmitter? muzzleEffect;
    public float delay;

    private Routine? shooting;

    public override void PreloadStartIngame() => bullet.PreloadPool(Preloaded);

    public override void Attacking()
    {
        isAttacking = true;
        shooting?.Stop();
        shooting = StartRoutine(IEShoot());
        EndAttack();
    }

    private IEnumerable<Wait> IEShoot()
    {
        foreach (var shot in Bullets)
        {
            muzzleEffect?.Stop(clear: true);
            muzzleEffect?.Play();
            var copy = GraphicManager.Take(bullet, firePoint.Position + shot.positon, shot.Angle);
            copy.SetScale(shot.Size);
            copy.SetDamage(shot.Damage * (1 + DamagePerPowerLevel * (Player?.CurrentPowerUpgradeLevel ?? 0)));
            copy.Shoot(shot.Speed * SpeedShare);
            yield return Wait.Seconds(delay);
        }
    }
}
