/*
 * Picks the aim once for each volley, before the base class calls Fire for every bullet, so that
 * all of them share it.
 */
using Vantorel.Characters.Bullets;
using Vantorel.Weapons.Parttens;

namespace Vantorel.Weapons.Ships.Volleys;

/// <summary>Fires every bullet of its volley at one point: its target, or straight ahead.</summary>
public class Player7FrozenShootComponent : VolleyComponent<FrontBullet>
{
    private const float IdleAimDistance = 10;

    public required Collider raycastBox;
    public LayerMask targetFilter;

    private Vector2 aim;

    protected override void FireVolley()
    {
        aim = TargetSearch.Within(raycastBox, targetFilter)?.Position ?? Object.Position + Vector2.Up * IdleAimDistance;
        base.FireVolley();
    }

    protected override void Fire(BulletPartten shot, float damage)
    {
        var from = firePoint.Position + shot.positon;
        var icicle = GraphicManager.Instance.GetBullet(bullet, from);
        icicle.SetDamage(damage);
        // The direction runs from each bullet's own start, so the paths converge. From x = -0.5
        // and 0.5 towards x = 0, they lean by 0.5 and -0.5.
        icicle.Shoot(shot.Speed, aim - from, acceleration: 0);
    }
}
