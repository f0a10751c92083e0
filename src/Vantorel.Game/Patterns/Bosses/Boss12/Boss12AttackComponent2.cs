/*
 * Fires rings of orbiting bullets from one gun. WindUp plays the opening clip and leaves the
 * attack clip looping; Volleys fires the rings and then plays the closing clip.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss12;

/// <summary>
/// Rings of orbs swung round the muzzle, each turned a little from the last, between an opening and a closing clip.
/// </summary>
public class Boss12AttackComponent2 : BulletPattern<RotateAroundBullet>
{
    public float delayStartAttack;
    public float delayEndAttack;
    public float rotateSpeed;
    public int numberShot;
    public float deltaShot;
    public float deltaRotateShot;
    public int numberDirection;
    public string? startAttackAnim;
    public string? endAttackAnim;
    public required AttackPoint attackPoint;

    protected override IEnumerable<Wait> WindUp()
    {
        yield return Wait.Seconds(delayAttack);
        // Without a clip name the delayStartAttack wait is skipped as well.
        if (!string.IsNullOrEmpty(startAttackAnim))
        {
            Animate(startAttackAnim, loop: false);
            yield return Wait.Seconds(delayStartAttack);
        }

        Animate(attackAnim, loop: true);
    }

    protected override IEnumerable<Wait> Volleys()
    {
        var around = Vector2.Down;
        // Eight directions give a step of 45 degrees.
        var step = Numbers.Ratio(360, numberDirection);
        var angle = 0f;
        for (var shot = 0; shot < numberShot; shot++)
        {
            attackPoint.PlayMuzzle();
            for (var ray = 0; ray < numberDirection; ray++)
            {
                Fire(bullet, attackPoint)
                    .SetOrginPoint(attackPoint.Position)
                    .SetSpeedRotate(rotateSpeed)
                    .Shoot(speedBullet, around.Turned(angle), 0);
                // Never set back between rings: eight steps of 45 come to 360, the same heading
                // again, so the turn from ring to ring comes from around alone. A deltaRotateShot
                // of 10 starts the rings at 0, 10 and 20 degrees from straight down.
                angle += step;
            }

            around = around.Turned(deltaRotateShot);
            yield return Wait.Seconds(deltaShot);
        }

        // Reached only after the last ring's deltaShot has passed.
        if (!string.IsNullOrEmpty(endAttackAnim))
        {
            Animate(endAttackAnim, loop: false);
            yield return Wait.Seconds(delayEndAttack);
        }
    }
}
