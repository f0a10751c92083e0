/*
 * Plays a two-stage wind-up, tracking for delayAttack and then holding still for delayPreAttack,
 * before every gun fires its spreads along directions fixed at the end.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss01;

/// <summary>The guns follow the player, lock, and then fire spreads at where the player has got to.</summary>
public class Boss1AttackComponent1 : VolleyPattern<FrontBullet>
{
    public float delayPreAttack;
    public int numberBullet;
    public float spreadAngle;
    public string startAttackAnim = "Attack1_Start";

    private Vector2[] aims = [];

    public Boss1AttackComponent1() => attackAnim = "Attack1";

    protected override bool RestoresAim => true;

    protected override IEnumerable<Wait> WindUp()
    {
        IsLooking = true;
        yield return Wait.Seconds(delayAttack);
        IsLooking = false;
        Animate(startAttackAnim, loop: false);

        yield return Wait.Seconds(delayPreAttack);
        Animate(attackAnim, loop: true);
        // Taken once, after both delays, and reused by each volley, so later movement is not
        // followed. Volley reads it by gun index, so it needs an entry for each of attackPoints.
        aims = FixAims();
    }

    protected override void Volley(int shot)
    {
        for (var gun = 0; gun < attackPoints.Length; gun++)
            Fire(bullet, attackPoints[gun], Directions.Spread(aims[gun], numberBullet, spreadAngle), speedBullet, 0);
    }
}

public sealed class Boss1AttackComponent2 : Boss1AttackComponent1;
