using Vantorel.Patterns.Bosses.Boss05;

namespace Vantorel.Patterns.Bosses.Boss10;

/// <summary>
/// Sweeps from the guns still standing, counter-clockwise from <see cref="startAngle"/> to <see cref="endAngle"/>,
/// each direction carrying side rays, and with <see cref="symmetry"/> as many again the opposite way.
/// </summary>
public class Boss10AttackComponent3 : Boss5AttackComponent3
{
    /// <summary>Rays a direction carries; an even count gives one fewer.</summary>
    public int numberDirection;
    public float deltaAngleDirection;
    public bool symmetry;

    protected override void FireFrom(AttackPoint point, Vector2 direction)
    {
        Rays(point, direction);
        if (symmetry)
            Rays(point, -direction);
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
