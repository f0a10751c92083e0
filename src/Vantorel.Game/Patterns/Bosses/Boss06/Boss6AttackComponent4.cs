using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss06;

/// <summary>Homing shots from every gun, launched at the player.</summary>
public class Boss6AttackComponent4 : VolleyPattern<HomingBullet>
{
    private SceneObject? target;

    /// <summary>
    /// The ship is looked up once for the attack, and every homing shot gets that same target; only
    /// the launch direction is worked out afresh per gun and volley.
    /// </summary>
    protected override void BeforeVolleys() => target = Battle.Ship;

    protected override void Volley(int shot)
    {
        foreach (var point in attackPoints)
        {
            point.PlayMuzzle();
            Fire(bullet, point).Shoot(speedBullet, target, Aim(point), 0);
        }
    }
}
