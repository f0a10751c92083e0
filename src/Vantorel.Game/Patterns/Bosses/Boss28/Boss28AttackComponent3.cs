using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss28;

/// <summary>Spreads of weaving shots straight down from every gun, each with the sway it is given here.</summary>
public class Boss28AttackComponent3 : EnemyAttackComponent
{
    public required SinBullet bullet;
    public float speed;
    public float amplitude;
    public float cyclesPerSecond;
    public int numberShot;
    public float deltaShot;
    public int numberBullet;
    public float angleSpread;
    public string? animAttack;

    protected override string? AttackClip => animAttack;

    protected override IEnumerable<Wait> Volleys()
    {
        for (var shot = 0; shot < numberShot; shot++)
        {
            foreach (var point in attackPoints)
            {
                point.PlayMuzzle();
                // A negative step fires each pair from its left side first.
                foreach (var direction in Directions.Spread(EngineHelper.Down, numberBullet, -angleSpread))
                    Fire(bullet, point).Shoot(speed, direction, amplitude, cyclesPerSecond);
            }

            yield return Wait.Seconds(deltaShot);
        }
    }
}
