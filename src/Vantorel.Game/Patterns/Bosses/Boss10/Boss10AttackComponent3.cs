using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss10;

/// <summary>
/// Sweeps from the guns still standing, counter-clockwise from <see cref="startAngle"/> to <see cref="endAngle"/>,
/// each direction carrying side rays, and with <see cref="symmetry"/> as many again the opposite way.
/// </summary>
public class Boss10AttackComponent3 : BulletPattern<FrontBullet>
{
    public int numberShot;
    public float deltaShot;

    /// <summary>Counter-clockwise from straight down.</summary>
    public float startAngle;
    public float endAngle;
    public int numberTurn = 1;
    public float deltaTurn;

    /// <summary>Rays a direction carries; an even count gives one fewer.</summary>
    public int numberDirection;
    public float deltaAngleDirection;
    public bool symmetry;

    protected override IEnumerable<Wait> Volleys()
    {
        for (var turn = 0; turn < numberTurn; turn++)
        {
            for (var shot = 0; shot < numberShot; shot++)
            {
                var direction = Vector2.Down.TurnedBack(Directions.Sweep(startAngle, endAngle, numberShot, shot));
                foreach (var point in attackPoints)
                {
                    if (!point.IsActive())
                        continue;
                    point.PlayMuzzle();
                    Rays(point, direction);
                    if (symmetry)
                        Rays(point, -direction);
                }

                yield return Wait.Seconds(deltaShot);
            }

            yield return Wait.Seconds(deltaTurn);
        }
    }

    /// <summary>The direction, then its side rays in pairs, the counter-clockwise one of each pair first.</summary>
    private void Rays(AttackPoint point, Vector2 direction)
    {
        Fire(bullet, point).Shoot(speedBullet, direction);
        for (var ray = 1; ray <= (numberDirection - 1) / 2; ray++)
        {
            Fire(bullet, point).Shoot(speedBullet, direction.TurnedBack(deltaAngleDirection * ray));
            Fire(bullet, point).Shoot(speedBullet, direction.Turned(deltaAngleDirection * ray));
        }
    }
}
