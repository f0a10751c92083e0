using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns;

/// <summary>A burst of single shots at where the player was when it began.</summary>
public sealed class MachineGunComponent : VolleyPattern<FrontBullet>
{
    /// <summary>Its wind-up, in place of <see cref="EnemyAttackComponent.delayAttack"/>.</summary>
    public float delayShot;
    public required AttackPoint attackPoint;

    private Vector2 direction;

    public MachineGunComponent() => attackAnim = "Attack";

    protected override bool IsSilent => slient;

    protected override IEnumerable<Wait> WindUp()
    {
        yield return Wait.Seconds(delayShot);
        direction = PositionAim;
        Animate(attackAnim, loop: true);
    }

    protected override void Volley(int shot)
    {
        attackPoint.PlayMuzzle();
        Fire(bullet, attackPoint).Shoot(speedBullet, direction, 0);
    }
}
