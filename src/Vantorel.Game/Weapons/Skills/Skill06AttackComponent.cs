/*
 * Runs on two countdowns in Update instead of routines. ActiveSkill lights the beam and fills
 * both. Each frame then redraws the jet through Beaming, passing true only when the burn countdown
 * has run out. StopSkill just sets the time left below zero, and Update then puts the beam out
 * through EndSkill.
 */
using Vantorel.Weapons.Skills.Lasers;

namespace Vantorel.Weapons.Skills;

/// <summary>A jet of fire from the ship's nose, burning every <c>fireRate</c> seconds for the skill's time.</summary>
public class Skill06AttackComponent : SkillAttackComponent
{
    public required FireLaser fireLaser;
    public ParticleEmitter? fireParticle;
    public AttackData[] attackDatas = [];

    private AttackData attackData = new();
    private float fireRateCountdown;
    private float shotDurationCountdown;

    public override void PreloadStartIngame() { }

    public override float ActiveSkill()
    {
        IsActive = true;
        attackData = attackDatas[GetLevelSkill()];
        fireLaser.damage = attackData.damage;
        fireLaser.StartBeam();
        // Starts full, so the first burn comes only after fireRate seconds have been counted down.
        fireRateCountdown = attackData.fireRate;
        shotDurationCountdown = attackData.timeLife;
        fireParticle?.Play();
        return attackData.timeLife;
    }

    public override void EndSkill()
    {
        fireLaser.EndBeam();
        fireParticle?.Stop();
        base.EndSkill();
    }

    /// <summary>The jet goes out on the next frame.</summary>
    public override void StopSkill() => shotDurationCountdown = -1;

    protected override void Update()
    {
        if (!IsActive)
            return;
        if (shotDurationCountdown <= 0)
        {
            EndSkill();
            return;
        }

        shotDurationCountdown -= Time.Delta;
        if (fireRateCountdown > 0)
        {
            fireRateCountdown -= Time.Delta;
            fireLaser.Beaming(false);
        }
        else
        {
            // With frames of 0.04 seconds a rate of 0.1 counts 0.1, 0.06, 0.02, -0.02: three
            // frames only draw and the fourth burns. The countdown then starts again from the full
            // rate.
            fireLaser.Beaming(true);
            fireRateCountdown = attackData.fireRate;
        }
    }

    public class AttackData
    {
        public float damage;
        public float fireRate = 0.1f;
        public float timeLife = 4;
    }
}
