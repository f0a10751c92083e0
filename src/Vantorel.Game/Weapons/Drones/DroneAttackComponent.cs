using Vantorel.Characters.Bullets;
using Vantorel.Characters.Drones;
using Vantorel.Characters.Players;
using Vantorel.Data.Bonuses;
using Vantorel.Match;
using Vantorel.Weapons.Parttens;

namespace Vantorel.Weapons.Drones;

/// <summary>
/// A drone's weapon. It takes its level from the drone's own upgrades rather than the ship's power, rests less at
/// each level and deals the drone damage bonus.
/// </summary>
public abstract class DroneAttackComponent : AttackComponent
{
    /// <summary>A trial shows every drone at its best.</summary>
    private const int TryLevel = 10;

    public required AttackPartten atkPartten;
    public required SceneObject firePoint;

    /// <summary>Plays the ship's shot sound, which only a ship that carries this weapon itself has.</summary>
    public bool useSFX;

    private PlayerAnimation? animator;

    public DroneBase? DroneBase => Character as DroneBase;

    /// <summary>Read afresh at every use; the level that the drone's controller writes is not this one.</summary>
    public new int CurrentLevel =>
        Battle.Match is not null && Battle.Mode == ModePlay.Try ? TryLevel
        : DroneBase?.DroneData?.GetStat(StatType.Power) is { } power ? power.RealCurrentLevel
        : 0;

    public AttackPartten AtkPartten
    {
        get => atkPartten;
        set => atkPartten = value;
    }

    public override float FireRate
    {
        get
        {
            var level = CurrentLevel;
            return (atkPartten.GetLevel(level)?.firerate ?? 0) - atkPartten.damageMulti * level;
        }
    }

    protected BulletPartten[] Bullets => atkPartten.BulletsAt(CurrentLevel);

    public override bool CanAttack() => base.CanAttack() && CurrentLevel >= atkPartten.levelRequire;

    public override void StartAttack()
    {
        var clip = atkPartten.GetLevel(CurrentLevel)?.animationName;
        if (animator is not null && !string.IsNullOrEmpty(clip))
            animator.PlayAnimation(clip, loop: true);

        base.StartAttack();

        if (useSFX && Character is PlayerBase player)
            SoundManager.Optional?.PlayShotPlayer(player.CurrentShipIndex);
    }

    public virtual float DamageBullet(int bulletIndex)
    {
        var damage = atkPartten.GetLevel(CurrentLevel)?.GetBullet(bulletIndex)?.Damage ?? BulletPartten.Missing;
        return damage * (1 + BenefitSystem.GetDamageDroneBonus() / 100f);
    }

    protected override void OnCreate() => animator = Object.GetInParents<PlayerAnimation>();

    /// <summary>A pooled bullet from the field's provider, placed before the fire point, turned and sized.</summary>
    protected static T Take<T>(T template, Vector2 from, BulletPartten shot)
        where T : BulletBase
    {
        var copy = GraphicManager.Take(template, from + shot.positon, shot.Angle);
        copy.SetScale(shot.Size);
        return copy;
    }

    protected static void Restart(ParticleEmitter? effect)
    {
        effect?.Stop(clear: true);
        effect?.Play();
    }
}
