using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss23;

/// <summary>
/// Rounds of rings from every gun, each ring turned by a chance angle and missing a few directions in a row from its
/// start, so that there is always a gap to slip through.
/// </summary>
public class Boss23AttackComponent2 : BulletPattern<FrontBullet>
{
    public int numberDirection;
    public float deltaShot;
    public int numberShot = 1;
    public float minAngle;
    public float maxAngle;

    /// <summary>How many directions of each ring stay empty.</summary>
    public int disableNumber;

    /// <summary>Each round plays its own clip and waits its own wind-up.</summary>
    protected override IEnumerable<Wait> WindUp() => [];

    protected override IEnumerable<Wait> Volleys()
    {
        for (var round = 0; round < numberShot; round++)
        {
            Animate(attackAnim, loop: false);
            yield return Wait.Seconds(delayAttack);
            foreach (var point in attackPoints)
            {
                point.PlayMuzzle();
                var ray = 0;
                foreach (
                    var direction in Directions.Ring(
                        numberDirection,
                        EngineHelper.Down.Turned(Rng.Range(minAngle, maxAngle))
                    )
                )
                {
                    if (ray++ >= disableNumber)
                        Fire(bullet, point).Shoot(speedBullet, direction);
                }

                yield return Wait.Seconds(deltaShot);
            }
        }
    }
}
