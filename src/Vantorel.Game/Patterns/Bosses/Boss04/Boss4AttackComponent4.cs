using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss04;

/// <summary>
/// A ring from every gun, then spreads from the middle gun at where the player was before the wind-up, so that
/// moving away during it pays.
/// </summary>
public class Boss4AttackComponent4 : VolleyPattern<FrontBullet>
{
    public required AttackPoint attackPointMid;
    public float spreadAngle;
    public int numberBullet;
    public int numberDirection;

    private Vector2 aim;

    protected override IEnumerable<Wait> WindUp()
    {
        aim = Aim(attackPointMid);
        yield return Wait.Seconds(delayAttack);
        Animate(attackAnim, loop: true);
        foreach (var point in attackPoints)
            Fire(bullet, point, Directions.Ring(numberDirection), speedBullet);
    }

    protected override void Volley(int shot) =>
        Fire(bullet, attackPointMid, Directions.Spread(aim, numberBullet, spreadAngle), speedBullet, 0);
}
