/*
 * Passes the drone's countdown and attack on to each weapon in attackExtends. The base class hooks
 * Countdown to the tick, and locking stops only that countdown, not Attack.
 */
using Vantorel.Weapons;

namespace Vantorel.Characters.Drones;

/// <summary>Arms a drone's weapons, counts them down and fires them at the drone's own Power level.</summary>
public class DroneAttackBase : CharacterAttackBase
{
    public List<AttackComponent> attackExtends = [];

    private DroneBase? droneBase;

    public DroneBase? DroneBase => droneBase ??= Object.Get<DroneBase>();

    public override void Countdown()
    {
        if (LockAttack)
            return;
        foreach (var weapon in attackExtends)
            weapon.Countdown();
    }

    public override void Attack()
    {
        if (!CanAttack())
            return;

        // Level 0 stands in when there is no drone, no catalogue entry or no Power stat.
        var level = DroneBase?.GetStat(StatType.Power)?.RealCurrentLevel ?? 0;
        foreach (var weapon in attackExtends)
        {
            // Written before each shot, so a changed level counts from the next attack.
            weapon.CurrentLevel = level;
            weapon.Attack();
        }
    }

    public override void PreloadStartIngame()
    {
        foreach (var weapon in attackExtends)
            weapon.PreloadStartIngame();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Runs at every enabling, not just the first.
        foreach (var weapon in attackExtends)
            weapon.Initalize();
    }
}
