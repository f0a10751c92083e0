/*
 * Takes, arms and shoots a copy of the bullet for every entry of Bullets within a single call,
 * without a routine, so the attack begins and ends in the same frame. The firing point is read
 * once for the whole volley.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Weapons.Drones;

/// <summary>Fires its whole volley at once.</summary>
public class Drone2AttackComponent : DroneAttackComponent
{
    public required FrontBullet bullet;
    public ParticleEmitter? muzzleEffect;
    public int numberBulletPreload;

    public override void PreloadStartIngame() => bullet.PreloadPool(numberBulletPreload);

    public override void Attacking()
    {
        isAttacking = true;
        Restart(muzzleEffect);
        var from = firePoint.Position;
        var shots = Bullets;
        for (var index = 0; index < shots.Length; index++)
        {
            var copy = Take(bullet, from, shots[index]);
            copy.SetDamage(DamageBullet(index));
            copy.Shoot(shots[index].Speed);
        }

        EndAttack();
    }
}
