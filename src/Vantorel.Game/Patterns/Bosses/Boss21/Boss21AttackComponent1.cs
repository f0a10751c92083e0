using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss21;

/// <summary>Rockets straight down from every gun, volley after volley, each bursting into a ring of sparks.</summary>
public class Boss21AttackComponent1 : VolleyPattern<FireWorkBullet>
{
    public FireWorkBulletInfor bulletInfor = new();

    protected override void Volley(int shot)
    {
        foreach (var point in attackPoints)
        {
            point.PlayMuzzle();
            Fire(bullet, point).Shoot(EngineHelper.Down, bulletInfor);
        }
    }
}
