using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss13;

/// <summary>Turns of weaving spreads, each turn aimed at where the player is as it begins.</summary>
public class Boss13AttackComponent2 : BulletPattern<SinBullet>
{
    public int numberShot;
    public float spreadAngle;
    public int numberBullet;
    public float deltaShot;

    /// <summary>None is taken as one, and stays so.</summary>
    public int numberTurn = 1;
    public float deltaTurn;
    public required AttackPoint attackPoint;

    protected override IEnumerable<Wait> Volleys()
    {
        if (numberTurn == 0)
            numberTurn = 1;
        for (var turn = 0; turn < numberTurn; turn++)
        {
            var aim = Aim(attackPoint);
            for (var shot = 0; shot < numberShot; shot++)
            {
                attackPoint.PlayMuzzle();
                foreach (var direction in Directions.Spread(aim, numberBullet, spreadAngle))
                    Fire(bullet, attackPoint).Shoot(speedBullet, direction);
                yield return Wait.Seconds(deltaShot);
            }

            yield return Wait.Seconds(deltaTurn);
        }
    }
}
