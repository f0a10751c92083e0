/*
 * Fires two streams side by side: plain rows from attackPoint1 and attackPoint2, and weaving rows
 * from attackPoint3. Volleys starts the side stream as a routine of its own and returns the middle
 * one as the attack's own sequence. The streams share no state, and each keeps its own delay,
 * count and interval.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss07;

/// <summary>
/// Rows straight down from the two side guns, beside rows of weaving shots from the middle one. The attack ends with
/// the middle stream; side rows that last longer go on firing after it.
/// </summary>
public class Boss7AttackComponent4 : EnemyAttackComponent
{
    public float delayShot1;
    public required AttackPoint attackPoint1;
    public required AttackPoint attackPoint2;
    public required FrontBullet bullet1;
    public float speedBullet1;
    public int numberBullet1;
    public float distanceBullet1;
    /// <summary>
    /// A fraction counts as one more row: 2.5 fires for shots 0, 1 and 2.
    /// </summary>
    public float numberShot1;
    public float deltaShot1;
    public float delayShot2;
    public required AttackPoint attackPoint3;
    public required SinBullet bullet2;
    public float speedBullet2;
    public int numberShot2;
    public float deltaShot2;
    public int numberBullet2;
    public float distanceBullet2;
    public int numberBullet1Preload = 40;
    public int numberBullet2Preload = 40;

    public override void PreloadStartIngame()
    {
        bullet1.PreloadPool(numberBullet1Preload);
        bullet2.PreloadPool(numberBullet2Preload);
    }

    protected override IEnumerable<Wait> WindUp()
    {
        Animate(attackAnim, loop: true);
        yield return Wait.Seconds(delayAttack);
    }

    protected override IEnumerable<Wait> Volleys()
    {
        // Volleys is no iterator itself, so this runs as soon as it is called, before the first
        // step of the middle stream is asked for.
        StartRoutine(ShotBothSide());
        return ShotMidSin();
    }

    private IEnumerable<Wait> ShotBothSide()
    {
        yield return Wait.Seconds(delayShot1);
        for (var shot = 0; shot < numberShot1; shot++)
        {
            FireRow(attackPoint1);
            FireRow(attackPoint2);
            yield return Wait.Seconds(deltaShot1);
        }
    }

    private IEnumerable<Wait> ShotMidSin()
    {
        yield return Wait.Seconds(delayShot2);
        for (var shot = 0; shot < numberShot2; shot++)
        {
            attackPoint3.PlayMuzzle();
            for (var index = 0; index < Directions.RowCount(numberBullet2); index++)
            {
                var position = RowPosition(attackPoint3, index, distanceBullet2);
                GraphicManager.Instance.GetBullet(bullet2, position).Shoot(speedBullet2, Vector2.Down);
            }

            // Waits after the last row too: with delayShot2 1, deltaShot2 0.5 and three shots,
            // rows leave at 1, 1.5 and 2 seconds and the stream ends at 2.5.
            yield return Wait.Seconds(deltaShot2);
        }
    }

    private void FireRow(AttackPoint point)
    {
        point.PlayMuzzle();
        for (var index = 0; index < Directions.RowCount(numberBullet1); index++)
        {
            var position = RowPosition(point, index, distanceBullet1);
            GraphicManager.Instance.GetBullet(bullet1, position).Shoot(speedBullet1, Vector2.Down, 0);
        }
    }
}
