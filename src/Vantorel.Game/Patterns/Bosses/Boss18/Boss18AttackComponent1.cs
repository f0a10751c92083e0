using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss18;

/// <summary>
/// The guns follow the player through the wind-up and lock as the clip starts; then the guns still standing fire
/// quickening single shots along the locked aims.
/// </summary>
public class Boss18AttackComponent1 : VolleyPattern<FrontBullet>
{
    public float accelerBullet;

    private Vector2[] aims = [];

    protected override IEnumerable<Wait> WindUp()
    {
        IsLooking = true;
        yield return Wait.Seconds(delayAttack);
        Animate(attackAnim, loop: true);
        IsLooking = false;
        aims = FixAims();
    }

    protected override void Volley(int shot)
    {
        for (var gun = 0; gun < attackPoints.Length; gun++)
        {
            var point = attackPoints[gun];
            if (!point.IsActive())
                continue;
            point.PlayMuzzle();
            Fire(bullet, point).Shoot(speedBullet, aims[gun], accelerBullet);
        }
    }
}
