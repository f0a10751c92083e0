using Vantorel.Characters.Bullets;
using Vantorel.Weapons.Parttens;

namespace Vantorel.Weapons.Ships.Volleys;

/// <summary>Fires missiles, each at a target on its own side of the ship.</summary>
public class Player4HomingShotComponent : VolleyComponent<HomingBullet>
{
    public LayerMask maskCheck;

    protected override void Fire(BulletPartten shot, float damage)
    {
        var target = TargetSearch.Beside(Object, onTheRight: shot.positon.X > 0, maskCheck);
        Load(shot, damage).Shoot(shot.Speed * HalfSpeed, target, acceler: 0);
    }
}
