using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss12;

/// <summary>
/// Turns of sprays roughly at the player from every gun, standing or not, each shot at its own angle and speed and
/// gathering speed as it flies.
/// </summary>
public class Boss12AttackComponent1 : BulletPattern<FrontBullet>
{
    public float minSpeedBullet = 3;
    public float maxSpeedBullet = 5;
    public float accelerationSpeed;

    /// <summary>A fraction counts as one more volley.</summary>
    public float numberShot;
    public float deltaShot;
    public float maxAngle;
    public int numberTurn = 1;
    public float deltaTurn;

    protected override IEnumerable<Wait> Volleys()
    {
        for (var turn = 0; turn < numberTurn; turn++)
        {
            for (var shot = 0; shot < numberShot; shot++)
            {
                foreach (var point in attackPoints)
                {
                    point.PlayMuzzle();
                    var direction = Aim(point).Turned(Rng.Range(-maxAngle, maxAngle));
                    var speed = Rng.Range(minSpeedBullet, maxSpeedBullet);
                    Fire(bullet, point).Shoot(speed, direction, accelerationSpeed);
                }

                yield return Wait.Seconds(deltaShot);
            }

            yield return Wait.Seconds(deltaTurn);
        }
    }
}
