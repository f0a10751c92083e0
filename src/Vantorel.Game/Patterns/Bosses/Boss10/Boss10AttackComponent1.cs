using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss10;

/// <summary>
/// Rings of orbs that swing round the muzzle as they fly out, each ring turned a little from the last. The ring's
/// angle runs on through the volleys of a turn; each turn begins straight down again.
/// </summary>
public class Boss10AttackComponent1 : BulletPattern<RotateAroundBullet>
{
    public float rotateSpeed;
    public float speedAcceler;
    public int numberShot;
    public float deltaShot;

    /// <summary>Degrees that the ring turns after each volley.</summary>
    public float deltaRotateShot;
    public int numberDirection;
    public int numberTurn = 1;
    public float deltaTurn;
    public required AttackPoint attackPoint;

    protected override IEnumerable<Wait> Volleys()
    {
        for (var turn = 0; turn < numberTurn; turn++)
        {
            var around = Vector2.Down;
            var step = Numbers.Ratio(360, numberDirection);
            var angle = 0f;
            for (var shot = 0; shot < numberShot; shot++)
            {
                attackPoint.PlayMuzzle();
                for (var ray = 0; ray < numberDirection; ray++)
                {
                    Orbit(attackPoint, rotateSpeed).Shoot(speedBullet, around.Turned(angle), speedAcceler);
                    angle += step;
                }

                around = around.Turned(deltaRotateShot);
                yield return Wait.Seconds(deltaShot);
            }

            yield return Wait.Seconds(deltaTurn);
        }
    }

    /// <summary>A bullet at the muzzle that will swing round where the muzzle is now.</summary>
    protected RotateAroundBullet Orbit(AttackPoint point, float speed) =>
        Fire(bullet, point).SetOrginPoint(point.Position).SetSpeedRotate(speed);
}
