using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss05;

/// <summary>A stream that aims every volley afresh at the player, with a flash at each gun.</summary>
public class Boss5AttackComponent2 : VolleyPattern<FrontBullet>
{
    protected override void Volley(int shot)
    {
        foreach (var point in attackPoints)
            Fire(bullet, point, Aim(point), speedBullet);
    }
}
