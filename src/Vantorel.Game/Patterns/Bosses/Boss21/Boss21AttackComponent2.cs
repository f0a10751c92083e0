using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss21;

/// <summary>Shots straight down from every gun, which hang in the air a moment before they fly on.</summary>
public class Boss21AttackComponent2 : VolleyPattern<StopBullet>
{
    public StopBulletInfor bulletInfor = new();

    protected override void Volley(int shot)
    {
        foreach (var point in attackPoints)
        {
            point.PlayMuzzle();
            Fire(bullet, point).Shoot(EngineHelper.Down, bulletInfor);
        }
    }
}
