using Vantorel.Characters.Bullets;

namespace Vantorel.Weapons.Drones;

/// <summary>Sends its shots one after another, each after whatever is nearest in its sight at that moment.</summary>
public class Drone6ShotAttackComponent : DroneAttackComponent
{
    private const float SpeedShare = 0.5f;
    private const int Preloaded = 4;

    public required FollowBullet bullet;
    public ParticleEmitter? muzzleEffect;
    public required Collider raycastBox;
    public LayerMask targetFilter;

    /// <summary>Scaled seconds after each shot.</summary>
    public float delay;

    private Routine? shooting;

    public override void PreloadStartIngame() => bullet.PreloadPool(Preloaded);

    /// <summary>The attack ends at once; a new one cuts short a volley that outlasts the rest.</summary>
    public override void Attacking()
    {
        isAttacking = true;
        shooting?.Stop();
        shooting = StartRoutine(IEShoot());
        EndAttack();
    }

    private IEnumerable<Wait> IEShoot()
    {
        var shots = Bullets;
        foreach (var shot in shots)
        {
            Restart(muzzleEffect);
            var target = TargetSearch.Within(raycastBox, targetFilter);
            var copy = Take(bullet, firePoint.Position, shot);
            copy.SetDamage(shot.Damage);
            copy.SetTarget(target);
            copy.Shoot(shot.Speed * SpeedShare);
            yield return Wait.Seconds(delay);
        }
    }
}
