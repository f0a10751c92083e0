using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss04;

/// <summary>Rings from every gun at once, volley after volley.</summary>
public class Boss4AttackComponent5 : VolleyPattern<FrontBullet>
{
    public int numberDirection;

    public Boss4AttackComponent5() => numberShot = 1;

    protected override void Volley(int shot)
    {
        foreach (var point in attackPoints)
            Fire(bullet, point, Directions.Ring(numberDirection), speedBullet);
    }
}
