/*
 * Runs two series of volleys from one gun, the first with a growing bullet count and the second
 * with a fixed one.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss05;

/// <summary>A fan at the player that widens with each volley, then volleys at its full width.</summary>
public class Boss5AttackComponent6 : BulletPattern<FrontBullet>
{
    public float deltaShot;
    public float numberShot1 = 4;
    public int numberBulletIncrease1 = 2;
    public float spreadAngle1;
    public float numberShot2;
    public int numberBullet2;
    public float spreadAngle2;
    public required AttackPoint attackPoint;

    protected override bool LoopsAnimation => false;

    protected override IEnumerable<Wait> Volleys()
    {
        // Taken once for both series, so a player who moves after the first shot is not followed.
        var aim = Aim(attackPoint);
        for (var shot = 0; shot < numberShot1; shot++)
        {
            // With the defaults, shots 0 to 3 carry 1, 3, 5 and 7 bullets. The + 1 keeps the first
            // volley from being empty.
            var fan = Directions.Spread(aim, shot * numberBulletIncrease1 + 1, spreadAngle1);
            Fire(bullet, attackPoint, fan, speedBullet, 0);
            yield return Wait.Seconds(deltaShot);
        }

        for (var shot = 0; shot < numberShot2; shot++)
        {
            Fire(bullet, attackPoint, Directions.Spread(aim, numberBullet2, spreadAngle2), speedBullet, 0);
            yield return Wait.Seconds(deltaShot);
        }
    }
}
