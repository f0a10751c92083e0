/*
 * Fires three fixed guns together, numberShot times, with deltaShot after each volley. Volleys
 * works out the directions and the private Shoot sends each bullet with the shared speed and
 * acceleration.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss27;

/// <summary>A shot straight down from the middle gun, with a tight spread leaning outwards from each side gun.</summary>
public class Boss27AttackComponent6 : EnemyAttackComponent
{
    public required FrontBullet bullet;
    public float speed;
    public float acceler;
    public int numberShot;
    public float deltaShot;
    public float angleSide;
    public int numberBullet;
    public float angleSpread;
    public required AttackPoint midAttackPoint;
    public required AttackPoint leftAttackPoint;
    public required AttackPoint rightAttackPoint;

    protected override IEnumerable<Wait> Volleys()
    {
        for (var shot = 0; shot < numberShot; shot++)
        {
            midAttackPoint.PlayMuzzle();
            Shoot(midAttackPoint, EngineHelper.Down);
            leftAttackPoint.PlayMuzzle();
            rightAttackPoint.PlayMuzzle();
            // One angleSide serves both guns: it is negated for the left and used as it is for the
            // right, which keeps them mirrored.
            var left = EngineHelper.Down.Turned(-angleSide);
            var right = EngineHelper.Down.Turned(angleSide);
            Shoot(leftAttackPoint, left);
            Shoot(rightAttackPoint, right);
            // Integer division gives whole pairs besides the centre shot, and each pair uses the
            // same offset. With numberBullet 4 or 5 a side gun fires five shots: one centre, two
            // at +angleSpread and two at -angleSpread; with 0 or 1, only the centre.
            for (var pair = 0; pair < numberBullet / 2; pair++)
            {
                Shoot(leftAttackPoint, left.Turned(angleSpread));
                Shoot(leftAttackPoint, left.Turned(-angleSpread));
                Shoot(rightAttackPoint, right.Turned(angleSpread));
                Shoot(rightAttackPoint, right.Turned(-angleSpread));
            }

            yield return Wait.Seconds(deltaShot);
        }
    }

    private void Shoot(AttackPoint point, Vector2 direction) => Fire(bullet, point).Shoot(speed, direction, acceler);
}
