/*
 * Fires one downward shot from every gun per volley, after the inherited wind-up.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss02;

/// <summary>Every gun turns down and streams straight down.</summary>
public class Boss2AttackComponent1 : VolleyPattern<FrontBullet>
{
    protected override IEnumerable<Wait> WindUp()
    {
        // WindUp is no iterator, so this runs at the call, before any wait.
        LookDown();
        return base.WindUp();
    }

    protected override void Volley(int shot)
    {
        foreach (var point in attackPoints)
            Fire(bullet, point, Vector2.Down, speedBullet);
    }
}
