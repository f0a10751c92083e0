/*
 * Moves the rocket to a given point and, when the move completes, launches the fragments from
 * firePoint and recycles the rocket. The setters' values are read only at the burst, so they may
 * be set after Initialize while the rocket still rises.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Weapons.Skills;

/// <summary>A rocket: it rises to its height and bursts into a ring of fragments after whatever is in its sight.</summary>
public class SubSkill7AttackComponent : Component
{
    public required Collider raycastBox;
    public LayerMask targetFilter;
    public required SceneObject firePoint;
    public required FollowBullet bulletTemplate;
    public float speed = 5;
    public float damage;
    public int numberBullet;

    private Tween? rise;

    public void Initialize(Vector2 targetMove, float timeMove)
    {
        rise?.Kill();
        rise = Object.TweenMove(targetMove, timeMove).OnComplete(CreateRocket);
    }

    public void SetDamage(float value) => damage = value;

    public void SetSpeed(float value) => speed = value;

    public void SetNumberBullet(int count) => numberBullet = count;

    public void CreateRocket()
    {
        // One search serves the whole ring; with nothing found each fragment gets a null target.
        var target = TargetSearch.Within(raycastBox, targetFilter);
        if (numberBullet > 0)
        {
            // Eight fragments leave 45 degrees apart, from 0 to 315; the check above keeps zero
            // from dividing.
            var step = 360f / numberBullet;
            for (var index = 0; index < numberBullet; index++)
            {
                var fragment = GraphicManager.Take(bulletTemplate, firePoint.Position);
                fragment.SetTarget(target);
                fragment.SetDamage(damage);
                fragment.Shoot(speed, step * index);
            }
        }

        Object.Recycle();
    }

    protected override void OnDisabled() => rise?.Kill();
}
