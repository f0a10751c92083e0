using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss20;

/// <summary>
/// A spread of hanging shots swept across an arc and back, turn after turn, each volley of a turn launched a little
/// harder than the last. The sweep goes on from where the last turn stopped.
/// </summary>
public class Boss20AttackComponent3 : BulletPattern<StopBullet>
{
    public float delayTime;
    public float startTime;
    public float startSpeed;
    public float startSpeedIncrease;
    public float speed;
    public float speedIncrease;
    public float accelerationSpeed;
    public float accelerationSpeedIncrease;
    public int numberTurn;
    public float deltaTurn;
    public int numberShot;
    public float deltaShot;
    public float leftAngle;
    public float rightAngle;
    public int numberBullet;
    public float spreadAngle;
    public required AttackPoint attackPoint;

    /// <summary>The centre angle of every volley of so many turns, as a sweep that runs on from turn to turn.</summary>
    public static IEnumerable<float> SweepAngles(float leftAngle, float rightAngle, int numberShot, int numberTurn)
    {
        var step = Numbers.Ratio(rightAngle - leftAngle, numberShot);
        var angle = leftAngle;
        for (var turn = 0; turn < numberTurn; turn++)
        {
            for (var shot = 0; shot < numberShot; shot++)
            {
                yield return angle;
                angle += turn % 2 == 0 ? step : -step;
            }
        }
    }

    protected override IEnumerable<Wait> Volleys()
    {
        var angles = SweepAngles(leftAngle, rightAngle, numberShot, numberTurn).GetEnumerator();
        for (var turn = 0; turn < numberTurn; turn++)
        {
            for (var shot = 0; shot < numberShot && angles.MoveNext(); shot++)
            {
                attackPoint.PlayMuzzle();
                foreach (
                    var direction in Directions.Spread(
                        EngineHelper.Down.Turned(angles.Current),
                        numberBullet,
                        spreadAngle
                    )
                )
                {
                    Fire(bullet, attackPoint)
                        .Shoot(
                            direction,
                            delayTime,
                            startTime,
                            startSpeed + startSpeedIncrease * shot,
                            speed + speedIncrease * shot,
                            accelerationSpeed + accelerationSpeedIncrease * shot
                        );
                }

                yield return Wait.Seconds(deltaShot);
            }

            yield return Wait.Seconds(deltaTurn);
        }
    }
}
