using Vantorel.Characters.Bullets;
using Vantorel.Weapons.Parttens;

namespace Vantorel.Weapons.Ships.Volleys;

/// <summary>A ship's gun: each attack fires the bullets that its pattern lists for the current level.</summary>
public abstract class VolleyComponent<TBullet> : PlayerAttackComponent
    where TBullet : BulletBase
{
    /// <summary>Most guns fire at this share of their pattern's speed.</summary>
    protected const float HalfSpeed = 0.5f;

    public required TBullet bullet;
    public ParticleEmitter? muzzleEffect;
    public int numberBulletPreload;

    public override void PreloadStartIngame() => bullet.PreloadPool(numberBulletPreload);

    public override void Attacking()
    {
        FireVolley();
        EndAttack();
    }

    protected virtual void FireVolley()
    {
        muzzleEffect?.Play();
        var shots = Bullets;
        for (var index = 0; index < shots.Length; index++)
            Fire(shots[index], DamageBullet(index));
    }

    protected abstract void Fire(BulletPartten shot, float damage);

    /// <summary>A bullet at its place before the fire point, turned, sized and ready to be shot.</summary>
    protected TBullet Load(BulletPartten shot, float damage)
    {
        var copy = bullet.Spawn(firePoint.Position + shot.positon, shot.Angle, numberBulletPreload);
        copy.SetScale(shot.Size);
        copy.SetDamage(damage);
        return copy;
    }
}
