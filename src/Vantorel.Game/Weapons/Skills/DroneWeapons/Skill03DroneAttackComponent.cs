/*
 * Looks for a target on the left and, only if there is none, on the right. The shot is fired
 * either way, with a null target when both sides are empty, and EndAttack then starts the wait for
 * the next.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Weapons.Skills.DroneWeapons;

/// <summary>The gunship's homing shot: it drops away nearly straight down and then turns on a mark.</summary>
public class Skill03DroneAttackComponent : SkillDroneAttackComponent
{
    public required HomingBullet bullet;
    public required SceneObject firePoint;
    public LayerMask maskCheck;
    public float bulletSpeed = 7;
    public float bulletAcceler;
    public float fireRate;
    public float damage;

    public override float FireRate => fireRate;

    public override void PreloadStartIngame() { }

    public void SetInfo(float rate, float hurt) => (fireRate, damage) = (rate, hurt);

    public override void Attacking()
    {
        var target =
            TargetSearch.Beside(Object, onTheRight: false, maskCheck)
            ?? TargetSearch.Beside(Object, onTheRight: true, maskCheck);
        var copy = GraphicManager.Take(bullet, firePoint.Position);
        copy.SetDamage(damage);
        // The launch direction is given apart from the target, so the shot first leaves downwards
        // wherever its mark is.
        copy.Shoot(bulletSpeed, target, EngineHelper.Down, bulletAcceler);
        EndAttack();
    }
}
