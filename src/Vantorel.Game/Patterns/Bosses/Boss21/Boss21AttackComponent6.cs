using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss21;

/// <summary>Rings from every gun that hang in the air a moment before they spread out.</summary>
public class Boss21AttackComponent6 : VolleyPattern<StopBullet>
{
    public StopBulletInfor inforBullet = new();
    public int numberDirection;

    public Boss21AttackComponent6() => numberShot = 1;

    protected override bool LoopsAnimation => false;

    protected override void Volley(int shot)
    {
        foreach (var point in attackPoints)
        {
            point.PlayMuzzle();
            foreach (var direction in Directions.Ring(numberDirection))
                Fire(bullet, point).Shoot(direction, inforBullet);
        }
    }
}
