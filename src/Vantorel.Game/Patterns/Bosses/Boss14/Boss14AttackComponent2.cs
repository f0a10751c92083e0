using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss14;

/// <summary>Salvoes of quickening rings, gun after gun, each salvo with its clip and wind-up.</summary>
public class Boss14AttackComponent2 : BulletPattern<FrontBullet>
{
    public float acceler;
    public int numberDirection;
    public float deltaShot;
    public int numberShot = 1;

    public Boss14AttackComponent2() => attackAnim = "Attack2";

    protected override IEnumerable<Wait> WindUp() => [];

    protected override IEnumerable<Wait> Volleys()
    {
        for (var salvo = 0; salvo < numberShot; salvo++)
        {
            Animate(attackAnim, loop: false);
            yield return Wait.Seconds(delayAttack);
            foreach (var point in attackPoints)
            {
                Fire(bullet, point, Directions.Ring(numberDirection), speedBullet, acceler);
                yield return Wait.Seconds(deltaShot);
            }
        }
    }
}
