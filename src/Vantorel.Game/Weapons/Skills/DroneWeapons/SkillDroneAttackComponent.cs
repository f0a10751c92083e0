using Vantorel.Popups.Developer;

namespace Vantorel.Weapons.Skills.DroneWeapons;

/// <summary>
/// A weapon of a skill's drone. Simpler than a ship's: it asks neither its owner nor the match, and its drone's
/// controller drives it in every frame.
/// </summary>
public abstract class SkillDroneAttackComponent : Component, IIngamePreloadable
{
    protected int levelIndex;
    protected float fireCountdown;
    protected bool isAttacking;

    public virtual float FireRate => 0;

    public bool IsAttacking => isAttacking;

    /// <summary>Ready on the next frame, also when reused from a pool.</summary>
    public virtual void Initialize() => (fireCountdown, isAttacking) = (0, false);

    public void Attack()
    {
        if (!CanAttack() || TestLevelGobal.isTestLevel)
            return;
        StartAttack();
        Attacking();
    }

    public virtual void StartAttack() => isAttacking = true;

    public abstract void Attacking();

    public virtual void EndAttack() => (fireCountdown, isAttacking) = (FireRate, false);

    public virtual bool CanAttack() => fireCountdown <= 0 && !isAttacking;

    public virtual void Updating() => fireCountdown -= Time.Delta;

    public virtual void StopAttack() { }

    public abstract void PreloadStartIngame();

    public void SetLevel(int level) => levelIndex = level;

    public int GetLevel() => levelIndex;
}
