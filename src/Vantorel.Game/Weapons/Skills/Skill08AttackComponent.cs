/*
 * ActiveSkill spawns both wings, copies the level's row into their attack and move parts, and
 * starts the end timer. The wings are not kept in a field, so ending or stopping the skill frees
 * the bar but does not call them back from here. Once in their start state they run by themselves.
 */
using Vantorel.Characters.Drones;
using Vantorel.Core.StateMachines;

namespace Vantorel.Weapons.Skills;

/// <summary>Sends out a pair of laser wings, one from each side, that sweep the field and burst.</summary>
public class Skill08AttackComponent : SkillAttackComponent
{
    private static readonly Vector2 OffScreen = new(100, 100);

    public required Skill08DroneBase leftDrone;
    public required Skill08DroneBase rightDrone;
    public AttackData[] attackDatas = [];

    private AttackData attackData = new();

    public override void PreloadStartIngame() { }

    public override float ActiveSkill()
    {
        IsActive = true;
        attackData = attackDatas[GetLevelSkill()];
        Send(leftDrone);
        Send(rightDrone);
        BeginEnd(attackData.timeLife);
        return attackData.timeLife;
    }

    private void Send(Skill08DroneBase template)
    {
        var wing = template.Spawn(OffScreen);
        if (wing.Attacker is Skill08DroneAttack attack)
            (attack.fireRate, attack.size, attack.damage) = (
                attackData.fireRate,
                attackData.laserSize,
                attackData.damage
            );
        if (wing.Mover is Skill08DroneMove move)
            move.appearMoveSpeed = attackData.moveSpeed;
        // Entered last, so the start state finds the new laser and speed values in place. A wing
        // without a state controller or a start state is only spawned and filled in.
        if (wing.Object.Get<StateController>() is { StartState: { } start } states)
            states.TransitionToState(start);
    }

    public class AttackData
    {
        public float timeLife = 6;
        public float damage;
        public float fireRate = 0.25f;
        public float laserSize = 0.4f;
        public float moveSpeed = 2;
    }
}
