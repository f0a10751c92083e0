using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss03;

/// <summary>Salvoes of rings, fired gun after gun, each salvo with its clip and wind-up.</summary>
public class Boss3AttackComponent3 : BulletPattern<FrontBullet>
{
    public int numberDirection;
    public float deltaShot;
    public int numberShot = 1;

    public Boss3AttackComponent3() => attackAnim = "Attack2";

    protected override IEnumerable<Wait> WindUp() => [];

    protected override IEnumerable<Wait> Volleys()
    {
        for (var salvo = 0; salvo < numberShot; salvo++)
        {
            Animate(attackAnim, loop: false);
            yield return Wait.Seconds(delayAttack);
            foreach (var point in attackPoints)
            {
                FireRing(point);
                yield return Wait.Seconds(deltaShot);
            }
        }
    }

    /// <summary>Each bullet keeps the acceleration that it has.</summary>
    protected virtual void FireRing(AttackPoint point) =>
        Fire(bullet, point, Directions.Ring(numberDirection), speedBullet);
}
