using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss09;

/// <summary>A pattern of the boss whose one main gun keeps turning after the player while it is told to look.</summary>
public abstract class AimingGunPattern : BulletPattern<FrontBullet>
{
    /// <summary>The gun that follows the player.</summary>
    public required AttackPoint attackPoint;

    protected override void FollowPlayer() => attackPoint.SetTargetOverride(PlayerPosition);

    public override void EndAttack()
    {
        IsLooking = false;
        attackPoint.LookOrgin();
        base.EndAttack();
    }
}
