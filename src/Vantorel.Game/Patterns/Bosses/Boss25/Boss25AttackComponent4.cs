using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss25;

/// <summary>Weaving shots straight down from every gun, the first volley the moment the attack begins.</summary>
public class Boss25AttackComponent4 : VolleyPattern<SinBullet>
{
    public float speed;

    protected override IEnumerable<Wait> WindUp() => [];

    protected override void Volley(int shot)
    {
        foreach (var point in attackPoints)
        {
            point.PlayMuzzle();
            Fire(bullet, point).Shoot(speed, EngineHelper.Down);
        }
    }
}
