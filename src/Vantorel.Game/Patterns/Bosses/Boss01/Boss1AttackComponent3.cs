/*
 * Fires a single ring from one gun, then waits delayAnim, so that the attack does not end while
 * its clip, which does not loop, is still playing.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss01;

/// <summary>One ring.</summary>
public class Boss1AttackComponent3 : BulletPattern<FrontBullet>
{
    public required AttackPoint attackPoint;
    public int numberDirection;

    /// <summary>Seconds for the clip to play out.</summary>
    public float delayAnim;

    protected override bool LoopsAnimation => false;

    protected override IEnumerable<Wait> Volleys()
    {
        Fire(bullet, attackPoint, Directions.Ring(numberDirection), speedBullet);
        yield return Wait.Seconds(delayAnim);
    }
}
