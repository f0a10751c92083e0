/*
 * Passes each order for the gunship on to its weapons in array order. Skill01DroneBase calls
 * InitializeAttack when it binds to the ship and SetLevel when its level is set; Attack and
 * UpdateAttack are separate calls, and disabling stops the weapons.
 */
using Vantorel.Weapons.Skills.DroneWeapons;

namespace Vantorel.Characters.Drones;

/// <summary>Drives the gunship's three weapons together.</summary>
public class Skill01DroneAttack : CharacterAttackBase
{
    /// <summary>
    /// The loops run over this array alone, so a weapon must be listed here to get orders; the
    /// three named fields only give direct access.
    /// </summary>
    public SkillDroneAttackComponent[] attacks = [];
    public required Skill01DroneAttackComponent skill01DroneAttackComponent;
    public required Skill02DroneAttackComponent skill02DroneAttackComponent;
    public required Skill03DroneAttackComponent skill03DroneAttackComponent;

    public Skill01DroneAttackComponent Skill01DroneAttackComponent => skill01DroneAttackComponent;
    public Skill02DroneAttackComponent Skill02DroneAttackComponent => skill02DroneAttackComponent;
    public Skill03DroneAttackComponent Skill03DroneAttackComponent => skill03DroneAttackComponent;

    public override void PreloadStartIngame()
    {
        foreach (var weapon in attacks)
            weapon.PreloadStartIngame();
    }

    public void InitializeAttack()
    {
        foreach (var weapon in attacks)
            weapon.Initialize();
    }

    /// <summary>
    /// CanAttack is not asked here, so a caller that wants that check has to make it first.
    /// </summary>
    public override void Attack()
    {
        foreach (var weapon in attacks)
            weapon.Attack();
    }

    public void UpdateAttack()
    {
        foreach (var weapon in attacks)
            weapon.Updating();
    }

    public void SetLevel(int level)
    {
        foreach (var weapon in attacks)
            weapon.SetLevel(level);
    }

    /// <summary>Its beams go dark with it.</summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        foreach (var weapon in attacks)
            weapon.StopAttack();
    }
}
