/*
 * Fires a full ring of weaving shots from one gun at a time, going through attackPoints in order
 * numberShot times.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss13;

/// <summary>Rings of weaving shots, gun after gun, every gun waiting its turn.</summary>
public class Boss13AttackComponent5 : BulletPattern<SinBullet>
{
    public int numberDirection;
    public float deltaShot;
    public int numberShot = 1;

    protected override IEnumerable<Wait> Volleys()
    {
        for (var shot = 0; shot < numberShot; shot++)
        {
            foreach (var point in attackPoints)
            {
                point.PlayMuzzle();
                foreach (var direction in Directions.Ring(numberDirection))
                    Fire(bullet, point).Shoot(speedBullet, direction);
                // Waits after each gun, not each round: three guns and a numberShot of 2 make six
                // waits.
                yield return Wait.Seconds(deltaShot);
            }
        }
    }
}
