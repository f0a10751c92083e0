using Vantorel.Characters.Bullets;

namespace Vantorel.Weapons.Ships.Guards;

/// <summary>Keeps a ring of daggers round the ship. Each attack lets every one of them cut once more.</summary>
public class Player8DaggerAttackComponent : PlayerAttackComponent
{
    public required Player8Dagger daggerTemplate;
    public required SceneObject daggerLayout;
    public int daggerCount;
    public float radius = 1.25f;

    private Player8Dagger[]? daggers;

    public override void Initalize()
    {
        base.Initalize();
        daggers ??= MakeDaggers();
    }

    /// <summary>A level without bullets leaves the daggers as they are.</summary>
    public override void Attacking()
    {
        daggers ??= MakeDaggers();
        if (Bullets.Length > 0)
        {
            var damage = DamageBullet(0);
            foreach (var dagger in daggers.Where(dagger => dagger.Exists()))
            {
                dagger.SetDamage(damage);
                dagger.ResetHit();
            }
        }

        EndAttack();
    }

    private Player8Dagger[] MakeDaggers() => [.. Enumerable.Range(0, daggerCount).Select(MakeDagger)];

    private Player8Dagger MakeDagger(int place)
    {
        var dagger = daggerTemplate.Spawn(daggerLayout, rotation: place * 360f / daggerCount);
        dagger.SetRadius(radius);
        return dagger;
    }
}
