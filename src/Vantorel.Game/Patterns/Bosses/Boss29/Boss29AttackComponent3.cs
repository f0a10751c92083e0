/*
 * Runs the same Phase routine twice, over two sets of guns, with each phase waited for before the
 * next step. Both phases share the rocket settings, shot count and pace.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss29;

/// <summary>Rockets at the player from one set of guns, then, after a pause and a new clip, from the other.</summary>
public class Boss29AttackComponent3 : BulletPattern<FireWorkBullet>
{
    public FireWorkBulletInfor bulletInfor = new();
    public int numberShot;
    public float deltaShot;
    public float deltaNext;
    public string? firstAttackAnim;
    public AttackPoint[] firstAttackPoints = [];
    public string? secondAttackAnim;
    public AttackPoint[] secondAttackPoints = [];

    /// <summary>
    /// Only the first clip is handed over here; Volleys starts the second itself between the
    /// phases.
    /// </summary>
    protected override string? AttackClip => firstAttackAnim;

    protected override IEnumerable<Wait> Volleys()
    {
        yield return Wait.For(Phase(firstAttackPoints));
        // Adds to the deltaShot wait that closes the first phase.
        yield return Wait.Seconds(deltaNext);
        RestAnimation();
        Animate(secondAttackAnim, loop: true);
        yield return Wait.For(Phase(secondAttackPoints));
    }

    private IEnumerable<Wait> Phase(AttackPoint[] points)
    {
        for (var shot = 0; shot < numberShot; shot++)
        {
            foreach (var point in points)
            {
                // Taken per gun and per volley, so later rockets follow the player's new position.
                // An empty set of guns still waits out its volleys.
                var aim = Aim(point);
                point.PlayMuzzle();
                Fire(bullet, point).Shoot(aim, bulletInfor);
            }

            yield return Wait.Seconds(deltaShot);
        }
    }
}
