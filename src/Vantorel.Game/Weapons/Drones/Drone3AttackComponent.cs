/*
 * Attacking starts a routine that keeps isAttacking set from the first missile to the last, so
 * CanAttack refuses another volley meanwhile. Bullets is read once at the start, while the target
 * and the firing point are looked up anew for each missile, so later ones follow the drone as it
 * moves.
 */
using Vantorel.Characters.Bullets;
using Vantorel.Weapons.Parttens;

namespace Vantorel.Weapons.Drones;

/// <summary>Launches missiles one by one, each at a target on its own side; without one a missile flies at half speed.</summary>
public class Drone3AttackComponent : DroneAttackComponent
{
    private const float UnaimedSpeed = 0.5f;

    public required HomingBullet bullet;
    public LayerMask maskCheck;
    public int numberBulletPreload;

    public override void PreloadStartIngame() => bullet.PreloadPool(numberBulletPreload);

    public override void Attacking() => StartRoutine(IEAttack());

    private IEnumerable<Wait> IEAttack()
    {
        isAttacking = true;
        var shots = Bullets;
        for (var index = 0; index < shots.Length; index++)
        {
            var shot = shots[index];
            // An X of exactly 0 passes false, the same as a negative one.
            var target = TargetSearch.Beside(Object, onTheRight: shot.positon.X > 0, maskCheck);
            var copy = Take(bullet, firePoint.Position, shot);
            copy.SetDamage(DamageBullet(index));
            copy.Shoot(target is null ? shot.Speed * UnaimedSpeed : shot.Speed, target, acceler: 0);
            // Three missiles have two pauses; the attack ends right after the last one.
            if (index < shots.Length - 1)
                yield return Wait.Seconds(shot.GetValue(BulletParameter.WaitFire));
        }

        EndAttack();
    }
}
