/*
 * Fires a row from each of two named guns in every volley, with all shots of a row sharing one
 * direction. BeforeVolleys must set both aims before the first Volley reads them.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss07;

/// <summary>Two guns fire rows of parallel shots at where the player was when the wind-up ended.</summary>
public class Boss7AttackComponent1 : VolleyPattern<FrontBullet>
{
    public int numberBullet;
    public float distanceBullet;
    public required AttackPoint attackPointLeft;
    public required AttackPoint attackPointRight;

    protected Vector2 aimLeft;
    protected Vector2 aimRight;

    protected override IEnumerable<Wait> WindUp()
    {
        Animate(attackAnim, loop: false);
        yield return Wait.Seconds(delayAttack);
    }

    /// <summary>
    /// Each gun gets its own direction to the player, so the two rows converge. Later volleys reuse
    /// both.
    /// </summary>
    protected override void BeforeVolleys() => (aimLeft, aimRight) = (Aim(attackPointLeft), Aim(attackPointRight));

    protected override void Volley(int shot)
    {
        attackPointLeft.PlayMuzzle();
        attackPointRight.PlayMuzzle();
        FireRow(attackPointLeft, aimLeft);
        FireRow(attackPointRight, aimRight);
    }

    protected virtual void FireRow(AttackPoint point, Vector2 direction)
    {
        for (var index = 0; index < Directions.RowCount(numberBullet); index++)
        {
            // Each bullet is fetched at its own RowPosition, distanceBullet setting the spacing,
            // rather than at the muzzle itself.
            GraphicManager
                .Instance.GetBullet(bullet, RowPosition(point, index, distanceBullet))
                .Shoot(speedBullet, direction, 0);
        }
    }
}
