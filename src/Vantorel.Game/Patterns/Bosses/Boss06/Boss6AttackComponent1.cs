using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss06;

/// <summary>A spray of shots roughly at the player, each at its own angle and speed.</summary>
public class Boss6AttackComponent1 : VolleyPattern<FrontBullet>
{
    public float minSpeedBullet = 3;
    public float maxSpeedBullet = 5;
    public float maxAngle;
    public required AttackPoint attackPoint;

    protected override void Volley(int shot)
    {
        var direction = Aim(attackPoint).Turned(Rng.Range(-maxAngle, maxAngle));
        Fire(bullet, attackPoint, direction, Rng.Range(minSpeedBullet, maxSpeedBullet));
    }
}
