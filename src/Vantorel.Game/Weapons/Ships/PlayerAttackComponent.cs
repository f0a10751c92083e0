using Vantorel.Characters.Players;
using Vantorel.Data.Bonuses;
using Vantorel.Match;
using Vantorel.Weapons.Parttens;

namespace Vantorel.Weapons.Ships;

/// <summary>A weapon of the player's ship. It sits on an object of its own, which is hidden while it is switched off.</summary>
public abstract class PlayerAttackComponent : AttackComponent
{
    public required AttackPartten atkPartten;
    public required SceneObject firePoint;

    /// <summary>Each attack plays the ship's shot sound.</summary>
    public bool useSFX;

    /// <summary>It fires at once when switched on.</summary>
    public bool resetCooldownOnStart;

    private PlayerAnimation? animator;
    private float skinDamageMulti;
    private float evolveDamageMulti;

    public override float FireRate => atkPartten.GetLevel(CurrentLevel)?.firerate ?? 0;

    /// <summary>Null for a weapon that a drone carries.</summary>
    protected PlayerBase? Player => Character as PlayerBase;

    protected BulletPartten[] Bullets => atkPartten.BulletsAt(CurrentLevel);

    /// <summary>All that a beam, a shield or a ring reads of its level.</summary>
    protected BulletPartten FirstBullet => Bullets[0];

    /// <summary>It is out, its level is high enough, and the ship is not changing form.</summary>
    protected bool IsDeployed =>
        Object.ActiveInHierarchy
        && CurrentLevel >= atkPartten.levelRequire
        && Player?.Evolve is not { IsTransition: true };

    public override bool CanAttack() => base.CanAttack() && IsDeployed;

    public override void StartAttack()
    {
        var clip = atkPartten.GetLevel(CurrentLevel)?.animationName;
        if (animator is not null && animator.CurrentAnimationName != clip)
            animator.PlayAnimation(clip, loop: true);

        base.StartAttack();

        // A beam attacks in every frame, also those of a pause.
        if (useSFX && Time.Scale > 0 && Player is { } player)
            SoundManager.Optional?.PlayShotPlayer(player.CurrentShipIndex);
    }

    public override void OnWinGame()
    {
        base.OnWinGame();
        SetState(false);
    }

    public override void PreloadStartIngame() { }

    /// <summary>Switching it off also ends its routines, and with them any shots still to come.</summary>
    public virtual void SetState(bool active)
    {
        Object.Active = isActive = active;
        if (active && resetCooldownOnStart)
            fireCountdown = 0;
    }

    public void SetSkinDamageBonus(float percent) => skinDamageMulti = percent;

    /// <summary>The damage of a bullet of the current level, with every bonus.</summary>
    public virtual float DamageBullet(int bulletIndex)
    {
        var damage = atkPartten.GetLevel(CurrentLevel)?.GetBullet(bulletIndex)?.Damage ?? BulletPartten.Missing;
        var bonuses = BenefitSystem.GetDamageShipBonus() / 100f + 1 + skinDamageMulti + evolveDamageMulti;
        return Upgraded(damage, atkPartten) * bonuses * Game.BonusAttack;
    }

    /// <summary>A damage with what the ship's Power stat adds to it under a pattern.</summary>
    protected float Upgraded(float damage, AttackPartten pattern) =>
        damage + damage * pattern.damageMulti * (Player?.CurrentPowerUpgradeLevel ?? 0);

    protected override void OnCreate()
    {
        animator = Object.GetInParents<PlayerAnimation>();
        evolveDamageMulti = Ship.GetAllEvolveBonusDamage();
    }
}
