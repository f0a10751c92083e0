using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss15;

/// <summary>Rings from every gun whose start swings to and fro on a sine wave, volley by volley.</summary>
public class Boss15AttackComponent3 : BulletPattern<FrontBullet>
{
    public int numberDirection;
    public int numberShot;
    public float deltaShot;

    /// <summary>Degrees to either side.</summary>
    public float angleAmpli;

    /// <summary>Seconds for the swing to go there and back.</summary>
    public float cycle;

    /// <summary>The swing's turn after so many seconds of the attack.</summary>
    public static float SwingAt(float seconds, float angleAmpli, float cycle) =>
        angleAmpli * MathF.Sin(Numbers.Ratio(seconds * MathF.Tau, cycle));

    protected override IEnumerable<Wait> Volleys()
    {
        var clock = 0f;
        for (var shot = 0; shot < numberShot; shot++)
        {
            var around = Directions.Down(SwingAt(clock, angleAmpli, cycle));
            foreach (var point in attackPoints)
            {
                point.PlayMuzzle();
                foreach (var direction in Directions.Ring(numberDirection, around))
                    Fire(bullet, point).Shoot(speedBullet, direction);
            }

            clock += deltaShot;
            yield return Wait.Seconds(deltaShot);
        }
    }
}
