/*
 * Fires rows of homing shots from a left and a right gun. BeforeVolleys stores one aim per gun and
 * the player as target, and Volley reads them for every shot, so it has to run first. The launch
 * direction stays fixed through the attack; only the bullets themselves turn.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss07;

/// <summary>Rows of homing shots, launched at where the player was and then turning after it.</summary>
public class Boss7AttackComponent2 : VolleyPattern<HomingBullet>
{
    public int numberBullet;
    public float distanceBullet;
    public required AttackPoint attackPointLeft;
    public required AttackPoint attackPointRight;

    private Vector2 aimLeft;
    private Vector2 aimRight;
    /// <summary>
    /// May be null, and is handed to Shoot as it is.
    /// </summary>
    private SceneObject? target;

    protected override void BeforeVolleys() =>
        (aimLeft, aimRight, target) = (Aim(attackPointLeft), Aim(attackPointRight), Player);

    protected override void Volley(int shot)
    {
        attackPointLeft.PlayMuzzle();
        attackPointRight.PlayMuzzle();
        FireRow(attackPointLeft, aimLeft);
        FireRow(attackPointRight, aimRight);
    }

    private void FireRow(AttackPoint point, Vector2 direction)
    {
        for (var index = 0; index < Directions.RowCount(numberBullet); index++)
        {
            GraphicManager
                .Instance.GetBullet(bullet, RowPosition(point, index, distanceBullet))
                .Shoot(speedBullet, target, direction, 0);
        }
    }
}
