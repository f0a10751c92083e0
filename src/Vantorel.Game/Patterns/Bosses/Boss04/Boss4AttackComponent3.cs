using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss04;

/// <summary>The guns keep following the player, and every volley flies at where it is now.</summary>
public class Boss4AttackComponent3 : VolleyPattern<FrontBullet>
{
    public Boss4AttackComponent3() => attackAnim = "Attack_2";

    protected override bool RestoresAim => true;

    protected override IEnumerable<Wait> WindUp()
    {
        IsLooking = true;
        return base.WindUp();
    }

    protected override void Volley(int shot)
    {
        foreach (var point in attackPoints)
            Fire(bullet, point).Shoot(speedBullet, Aim(point), 0);
    }
}
