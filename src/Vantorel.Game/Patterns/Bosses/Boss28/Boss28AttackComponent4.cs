using Vantorel.Characters.Bullets;
using Vantorel.Patterns.Bosses.Boss09;

namespace Vantorel.Patterns.Bosses.Boss28;

/// <summary>
/// Homing shots thrown out sideways from both flanks, beside a stream of weaving shots straight down from the other
/// guns. The stream runs its full length, even past the end of the attack.
/// </summary>
public class Boss28AttackComponent4 : Boss9AttackComponent1
{
    public required SinBullet bulletSin;
    public float speedSin;
    public int numberShotSin;
    public float deltaShotSin;
    public AttackPoint[] attackPointSins = [];

    protected override IEnumerable<Wait> WindUp()
    {
        yield return Wait.For(base.WindUp());
        StartRoutine(Weave());
    }

    private IEnumerable<Wait> Weave()
    {
        for (var shot = 0; shot < numberShotSin; shot++)
        {
            foreach (var point in attackPointSins)
            {
                point.PlayMuzzle();
                Fire(bulletSin, point).Shoot(speedSin, EngineHelper.Down);
            }

            yield return Wait.Seconds(deltaShotSin);
        }
    }
}
