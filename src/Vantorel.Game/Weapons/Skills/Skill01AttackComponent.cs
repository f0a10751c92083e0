/*
 * Runs the skill as one routine that spawns the gunship, hands it the level's row, waits timeLife
 * and ends the skill. ActiveSkill must pick curAttackData before it starts the routine, which
 * reads it. The end is timed inside that routine and not by the base's endRoutine, so StopSkill
 * has to stop attackRoutine itself.
 */
using Vantorel.Characters.Drones;

namespace Vantorel.Weapons.Skills;

/// <summary>Summons a gunship that fights beside the ship with beams, a volley and homing shots.</summary>
public class Skill01AttackComponent : SkillAttackComponent
{
    private const float BeamWidth = 0.2f;

    public required Skill01DroneBase droneTemplate;
    public AttackData[] attackDatas = [];

    private AttackData curAttackData = new();
    private Skill01DroneBase? drone;
    private Routine? attackRoutine;

    public override void PreloadStartIngame() { }

    public override float ActiveSkill()
    {
        base.ActiveSkill();
        curAttackData = attackDatas[GetLevelSkill()];
        attackRoutine = StartRoutine(IEShotting());
        return curAttackData.timeLife;
    }

    /// <summary>A win or a death takes the gunship away at once.</summary>
    public override void StopSkill()
    {
        base.StopSkill();
        // The gunship may have left play before the stop, so only one that still exists and is
        // active is told to die.
        if (drone.Exists() && drone.Object.Active)
            drone.Die();
        drone = null;
        attackRoutine?.Stop();
    }

    private IEnumerable<Wait> IEShotting()
    {
        var row = curAttackData;
        var gunship = drone = droneTemplate.Spawn(Object.Position);
        gunship.Object.LocalScale = Vector2.Zero;
        gunship.SetLevelIndex(GetLevelSkill());
        gunship.SetTimeLife(row.timeLife);
        if (gunship.Skill01DroneAttack is { } weapons)
        {
            weapons.Skill01DroneAttackComponent.SetInfo(row.laserFirerate, row.laserDmg, BeamWidth);
            weapons.Skill02DroneAttackComponent.SetInfo(row.bulletFirerate, row.bulletDmg, row.bulletNumber);
            weapons.Skill03DroneAttackComponent.SetInfo(row.homingBulletFire, row.homingBulletDmg);
        }

        // Comes last, once level, life and weapon rows are set. A gunship without an attack part
        // skips only the weapon rows.
        gunship.Initialize();
        yield return Wait.Seconds(row.timeLife);
        EndSkill();
    }

    public class AttackData
    {
        public float timeLife = 5;
        public float laserDmg;
        public float laserFirerate;
        public float bulletDmg;
        public int bulletNumber;
        public float bulletFirerate;
        public float homingBulletDmg;
        public float homingBulletFire;
    }
}
