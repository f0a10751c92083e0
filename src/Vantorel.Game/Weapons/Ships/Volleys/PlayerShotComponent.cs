using Vantorel.Characters.Bullets;
using Vantorel.Weapons.Parttens;

namespace Vantorel.Weapons.Ships.Volleys;

/// <summary>Fires its whole volley at once, straight along each bullet's angle.</summary>
public class PlayerShotComponent : VolleyComponent<FrontBullet>
{
    protected override void Fire(BulletPartten shot, float damage) => Load(shot, damage).Shoot(shot.Speed * HalfSpeed);
}
