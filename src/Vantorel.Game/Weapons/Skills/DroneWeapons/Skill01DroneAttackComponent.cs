/*
 * Attacking switches the beams on and never calls EndAttack, so the attack stays open and cannot
 * start again until Initialize resets it. Meanwhile Updating moves each active beam in every frame
 * and tells it whether that frame burns.
 */
using Vantorel.Weapons.Skills.Lasers;

namespace Vantorel.Weapons.Skills.DroneWeapons;

/// <summary>The gunship's beams: they come on once and stay on, burning every <see cref="deltaAttack"/> seconds.</summary>
public class Skill01DroneAttackComponent : SkillDroneAttackComponent
{
    public BaseLaser[] lasers = [];
    public float deltaAttack;
    public float damage;
    public float size;

    private float deltaAttackCountdown;

    /// <summary>Never re-armed: the beams start once in each life.</summary>
    public override float FireRate => 2147483648f;

    public override void PreloadStartIngame() { }

    /// <summary>
    /// Call this before Initialize, which is where damage and width are passed on to the lasers.
    /// </summary>
    public void SetInfo(float interval, float hurt, float width) =>
        (deltaAttack, damage, size) = (interval, hurt, width);

    public override void Initialize()
    {
        base.Initialize();
        deltaAttackCountdown = deltaAttack;
        foreach (var laser in lasers)
        {
            laser.SetDamage(damage);
            laser.SetRadiusSize(size);
            laser.EndBeam();
            laser.Object.Active = false;
        }
    }

    public override void Attacking()
    {
        foreach (var laser in lasers)
        {
            laser.StartBeam();
            laser.Object.Active = true;
        }
    }

    public override void Updating()
    {
        base.Updating();
        // One countdown serves all lasers, so they burn in the same frame. It starts full, and
        // runs even while the beams are off.
        var burns = deltaAttackCountdown <= 0;
        deltaAttackCountdown = burns ? deltaAttack : deltaAttackCountdown - Time.Delta;
        foreach (var laser in lasers)
        {
            if (laser.Object.Active)
                laser.Beaming(burns);
        }
    }

    /// <summary>
    /// The attack is left marked as running, so the beams stay off until the next Initialize.
    /// </summary>
    public override void StopAttack()
    {
        foreach (var laser in lasers)
        {
            laser.EndBeam();
            laser.Object.Active = false;
        }
    }
}
