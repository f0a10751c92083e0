using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss12;

/// <summary>
/// Spreads straight down from the guns still standing, faster volley by volley and gathering speed in flight,
/// between an opening and a closing clip whose waits are always kept.
/// </summary>
public class Boss12AttackComponent4 : VolleyPattern<FrontBullet>
{
    public float delayStartAttack;
    public float delayEndAttack;
    public float speedIncease;
    public float acceleration;
    public int numberBullet;
    public float spreadAngle;
    public string? startAttackAnim;
    public string? endAttackAnim;

    protected override IEnumerable<Wait> WindUp()
    {
        yield return Wait.Seconds(delayAttack);
        Animate(startAttackAnim, loop: false);
        yield return Wait.Seconds(delayStartAttack);
        Animate(attackAnim, loop: true);
    }

    protected override IEnumerable<Wait> Volleys()
    {
        yield return Wait.For(base.Volleys());
        Animate(endAttackAnim, loop: false);
        yield return Wait.Seconds(delayEndAttack);
    }

    protected override void Volley(int shot)
    {
        foreach (var point in attackPoints)
        {
            if (point.IsActive())
            {
                var spread = Directions.Spread(Vector2.Down, numberBullet, spreadAngle);
                Fire(bullet, point, spread, speedBullet + speedIncease * shot, acceleration);
            }
        }
    }
}
