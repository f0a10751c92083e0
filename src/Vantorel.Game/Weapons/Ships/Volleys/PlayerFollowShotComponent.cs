/*
 * Searches for a target once, before the base class fires the volley, and hands the result to each
 * bullet in Fire. The search may find nothing, and the bullets are then shot with a null target.
 */
using Vantorel.Characters.Bullets;
using Vantorel.Weapons.Parttens;

namespace Vantorel.Weapons.Ships.Volleys;

/// <summary>Sends its whole volley after one target.</summary>
public class PlayerFollowShotComponent : VolleyComponent<FollowBullet>
{
    public required Collider raycastBox;
    public LayerMask targetFilter;

    private SceneObject? target;

    protected override void FireVolley()
    {
        target = TargetSearch.Within(raycastBox, targetFilter);
        base.FireVolley();
    }

    protected override void Fire(BulletPartten shot, float damage)
    {
        var follower = Load(shot, damage);
        follower.SetTarget(target);
        follower.Shoot(shot.Speed);
    }
}
