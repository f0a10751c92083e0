using Vantorel.Characters.Bullets;
using Vantorel.Patterns.Bosses.Roster;

namespace Vantorel.Patterns.Bosses.Boss26;

/// <summary>A spray roughly at the player from one gun after another, with a pause between the guns.</summary>
public class Boss26AttackComponent3 : BulletPattern<FrontBullet>
{
    public float minSpeedBullet = 3;
    public float maxSpeedBullet = 5;
    public float accelerationSpeed;

    /// <summary>A fraction counts as one more shot.</summary>
    public float numberShot;
    public float deltaShot;
    public float maxAngle;
    public float deltaTurn;

    protected override IEnumerable<Wait> Volleys()
    {
        foreach (var point in attackPoints)
        {
            for (var shot = 0; shot < numberShot; shot++)
            {
                point.PlayMuzzle();
                Fire(bullet, point)
                    .Shoot(
                        Rng.Range(minSpeedBullet, maxSpeedBullet),
                        Sprays.Scatter(Aim(point), maxAngle),
                        accelerationSpeed
                    );
                yield return Wait.Seconds(deltaShot);
            }

            yield return Wait.Seconds(deltaTurn);
        }
    }
}
