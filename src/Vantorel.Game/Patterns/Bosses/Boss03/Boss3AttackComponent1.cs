/*
 * Fires three shots from attackPointMid and one from each of attackPoints in every volley. The
 * start clip plays through delayAttack, then the looping clip takes over.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss03;

/// <summary>A three-way fan from the middle gun, with faster streams straight down from the side guns.</summary>
public class Boss3AttackComponent1 : VolleyPattern<FrontBullet>
{
    /// <summary>
    /// With speedBullet 10 the side shots fly at 13.
    /// </summary>
    private const float SideSpeedFactor = 1.3f;

    public required AttackPoint attackPointMid;
    public float spreadAngle;
    public string? startAttackAnim;

    /// <summary>
    /// Both are worked out at the end of WindUp, spreadAngle to either side of straight down, and
    /// stay the same for the whole attack.
    /// </summary>
    private Vector2 left;
    private Vector2 right;

    protected override IEnumerable<Wait> WindUp()
    {
        Animate(startAttackAnim, loop: false);
        yield return Wait.Seconds(delayAttack);
        Animate(attackAnim, loop: true);
        (left, right) = (Vector2.Down.Turned(spreadAngle), Vector2.Down.Turned(-spreadAngle));
    }

    protected override void Volley(int shot)
    {
        attackPointMid.PlayMuzzle();
        Fire(bullet, attackPointMid).Shoot(speedBullet, Vector2.Down, 0);
        Fire(bullet, attackPointMid).Shoot(speedBullet, left, 0);
        Fire(bullet, attackPointMid).Shoot(speedBullet, right, 0);
        foreach (var point in attackPoints)
            Fire(bullet, point, Vector2.Down, speedBullet * SideSpeedFactor);
    }
}
