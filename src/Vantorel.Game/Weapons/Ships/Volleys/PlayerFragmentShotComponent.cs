using Vantorel.Characters.Bullets;
using Vantorel.Weapons.Parttens;

namespace Vantorel.Weapons.Ships.Volleys;

/// <summary>Fires shells that burst into fragments where they hit.</summary>
public class PlayerFragmentShotComponent : VolleyComponent<FrontBullet>
{
    private const int FewFragments = 6;
    private const int ManyFragments = 8;
    private const int ManyFromLevel = 10;

    /// <summary>A fragment's share of its shell's damage, to which the ship's Power is then added once more.</summary>
    public float fragmentDamageScale = 1.15f;

    public override void PreloadStartIngame()
    {
        base.PreloadStartIngame();
        bullet.Object.Get<FragmentBullet>()?.PreloadStartIngame();
    }

    protected override void Fire(BulletPartten shot, float damage)
    {
        var shell = Load(shot, damage);
        shell
            .Object.Get<FragmentBullet>()
            ?.SetFragmentCount(CurrentLevel < ManyFromLevel ? FewFragments : ManyFragments)
            .SetDamage(Upgraded(damage * fragmentDamageScale, atkPartten));
        shell.Shoot(shot.Speed * HalfSpeed);
    }
}
