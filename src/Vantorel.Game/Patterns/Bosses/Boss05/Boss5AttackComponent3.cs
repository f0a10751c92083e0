using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss05;

/// <summary>Single shots that sweep from one side to the other, run after run, from the guns still standing.</summary>
public class Boss5AttackComponent3 : BulletPattern<FrontBullet>
{
    public int numberShot;
    public float deltaShot;

    /// <summary>Counter-clockwise from straight down.</summary>
    public float startAngle;
    public float endAngle;
    public int numberTurn = 1;
    public float deltaTurn;

    protected override IEnumerable<Wait> Volleys()
    {
        for (var turn = 0; turn < numberTurn; turn++)
        {
            for (var shot = 0; shot < numberShot; shot++)
            {
                var direction = Vector2.Down.TurnedBack(Directions.Sweep(startAngle, endAngle, numberShot, shot));
                foreach (var point in attackPoints)
                {
                    if (!point.IsActive())
                        continue;
                    point.PlayMuzzle();
                    FireFrom(point, direction);
                }

                yield return Wait.Seconds(deltaShot);
            }

            yield return Wait.Seconds(deltaTurn);
        }
    }

    /// <summary>One step of the sweep from one gun that still stands.</summary>
    protected virtual void FireFrom(AttackPoint point, Vector2 direction) =>
        Fire(bullet, point).Shoot(speedBullet, direction);
}
