using Vantorel.Characters.Bullets;
using Vantorel.Patterns.Bosses.Roster;

namespace Vantorel.Patterns.Bosses.Boss24;

/// <summary>A spray of hanging shots roughly at the player, every shot flying out, waiting and flying on its own way.</summary>
public class Boss24AttackComponent3 : BulletPattern<StopBullet>
{
    public FloatRange delayTimeRange;
    public FloatRange startTimeRange;
    public FloatRange startspeedRange;
    public FloatRange speedRange;
    public FloatRange accelerationRange;

    /// <summary>A fraction counts as one more volley.</summary>
    public float numberShot;
    public float deltaShot;
    public float maxAngle;

    protected override IEnumerable<Wait> Volleys()
    {
        for (var shot = 0; shot < numberShot; shot++)
        {
            foreach (var point in attackPoints)
            {
                point.PlayMuzzle();
                Fire(bullet, point)
                    .Shoot(
                        Sprays.Scatter(Aim(point), maxAngle),
                        delayTimeRange.GetValue(),
                        startTimeRange.GetValue(),
                        startspeedRange.GetValue(),
                        speedRange.GetValue(),
                        accelerationRange.GetValue()
                    );
            }

            yield return Wait.Seconds(deltaShot);
        }
    }
}
