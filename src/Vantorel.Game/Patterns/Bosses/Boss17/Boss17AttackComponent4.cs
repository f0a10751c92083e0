/*
 * Shapes each volley as one fan from a single gun, while the VolleyPattern base drives the
 * volleys.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss17;

/// <summary>Spreads straight down that gather speed as they fall.</summary>
public class Boss17AttackComponent4 : VolleyPattern<FrontBullet>
{
    public float accelerationSpeedBullet;
    public int numberBullet = 3;
    public float spreadAngle;
    public required AttackPoint attackPoint;

    protected override void Volley(int shot)
    {
        // The shot index goes unused, so each volley repeats the same fan.
        var spread = Directions.Spread(Vector2.Down, numberBullet, spreadAngle);
        Fire(bullet, attackPoint, spread, speedBullet, accelerationSpeedBullet);
    }
}
