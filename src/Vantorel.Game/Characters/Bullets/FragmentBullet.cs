/*
 * Spawns fragmentCount bullets where the bullet that hit is, and sends them out at even angles
 * with this component's damage. The setters return the component, so that calls can be chained
 * before Launch.
 */
namespace Vantorel.Characters.Bullets;

/// <summary>Bursts a bullet that has hit into a ring of fragments. Content binds <see cref="Launch"/> to its hit event.</summary>
public class FragmentBullet : Component, IIngamePreloadable
{
    public float speed;
    public required FrontBullet bulletTemplate;
    public int numberBulletPreload;
    public int fragmentCount;
    public float damage;

    public virtual void PreloadStartIngame() => bulletTemplate.PreloadPool(numberBulletPreload);

    public FragmentBullet SetFragmentCount(int count)
    {
        fragmentCount = count;
        return this;
    }

    public FragmentBullet SetDamage(float damage)
    {
        this.damage = damage;
        return this;
    }

    public virtual void Launch(HitParamater hit)
    {
        for (var index = 0; index < fragmentCount; index++)
        {
            var fragment = GraphicManager.Instance.GetBullet(bulletTemplate, hit.Bullet.Object.Position);
            fragment.SetDamage(damage);
            // With 4 fragments the angles from the right are 0, 90, 180 and 270. The 0 clears any
            // acceleration a pooled copy kept.
            fragment.Shoot(speed, Vector2.Right.Rotated(360f / fragmentCount * index), 0);
        }
    }
}
