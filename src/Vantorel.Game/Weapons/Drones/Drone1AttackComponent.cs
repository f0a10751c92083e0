using Vantorel.Characters.Bullets;
using Vantorel.Weapons.Parttens;

namespace Vantorel.Weapons.Drones;

/// <summary>Fires bursts: from level 7 its volley breaks into parts with pauses between them.</summary>
public class Drone1AttackComponent : DroneAttackComponent
{
    public required FrontBullet bullet;
    public ParticleEmitter? muzzleEffect;
    public int numberBulletPreload;

    public override void PreloadStartIngame() => bullet.PreloadPool(numberBulletPreload);

    public override void Attacking() => StartRoutine(IEAttack());

    /// <summary>Whether the volley waits after this bullet at this level.</summary>
    public static bool PausesAfter(int bulletIndex, int level) =>
        level switch
        {
            > 6 and <= 8 => bulletIndex == 1,
            > 8 and <= 10 => bulletIndex is 0 or 2,
            _ => false,
        };

    private IEnumerable<Wait> IEAttack()
    {
        isAttacking = true;
        Restart(muzzleEffect);
        var level = CurrentLevel;
        var shots = atkPartten.BulletsAt(level);

        // Later bullets leave from where the volley began, even if the drone has moved on.
        var from = firePoint.Position;
        for (var index = 0; index < shots.Length; index++)
        {
            var shot = shots[index];
            var copy = Take(bullet, from, shot);
            copy.SetDamage(DamageBullet(index));
            copy.Shoot(shot.Speed);
            if (PausesAfter(index, level))
                yield return Wait.Seconds(shot.GetValue(BulletParameter.WaitFire));
        }

        EndAttack();
    }
}
