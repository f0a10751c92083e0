/*
 * Flashes the muzzle of its one gun and shoots a single SinBullet from it in every volley,
 * ignoring attackPoints.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss05;

/// <summary>A stream of weaving shots straight down.</summary>
public class Boss5AttackComponent5 : VolleyPattern<SinBullet>
{
    public required AttackPoint attackPoint;

    protected override void Volley(int shot)
    {
        attackPoint.PlayMuzzle();
        Fire(bullet, attackPoint).Shoot(speedBullet, Vector2.Down);
    }
}
