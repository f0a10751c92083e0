/*
 * Runs two independently timed OrbitRing sequences side by side, sharing one bullet type and one
 * gun. Volleys builds both rings from their own numbered settings, starts each through Delayed as
 * its own routine, then waits for the pair.
 */
using Vantorel.Characters.Bullets;
using Vantorel.Patterns.Bosses.Roster;

namespace Vantorel.Patterns.Bosses.Boss22;

/// <summary>Two rings of orbs from one gun, each with its own delay, count and turn; the later to finish ends the attack.</summary>
public class Boss22AttackComponent5 : EnemyAttackComponent
{
    public required RotateAroundBullet bullet;
    public float delayShot1;
    public RotateAroundBulletInfor infoBullet1 = new();
    public int numberShot1;
    public float deltaShot1;
    public float deltaRotateShot1;
    public int numberDirection1;
    public float delayShot2;
    public RotateAroundBulletInfor infoBullet2 = new();
    public int numberShot2;
    public float deltaShot2;
    public float deltaRotateShot2;
    public int numberDirection2;
    public required AttackPoint attackPoint;
    public int numberBulletPreload = 40;

    /// <summary>
    /// One pool serves both rings, so this count has to allow for their orbs together.
    /// </summary>
    public override void PreloadStartIngame() => bullet.PreloadPool(numberBulletPreload);

    protected override IEnumerable<Wait> Volleys()
    {
        var first = new OrbitRing(
            bullet,
            infoBullet1,
            attackPoint,
            numberDirection1,
            numberShot1,
            deltaShot1,
            deltaRotateShot1
        );
        var second = new OrbitRing(
            bullet,
            infoBullet2,
            attackPoint,
            numberDirection2,
            numberShot2,
            deltaShot2,
            deltaRotateShot2
        );
        var one = StartRoutine(Delayed(delayShot1, first));
        var two = StartRoutine(Delayed(delayShot2, second));
        // Both routines are already running, so waiting in turn adds no time: if they take 5 and 3
        // seconds, the attack lasts 5.
        yield return Wait.For(one);
        yield return Wait.For(two);
    }

    private static IEnumerable<Wait> Delayed(float delay, OrbitRing ring)
    {
        yield return Wait.Seconds(delay);
        // Both rings start from straight down, and waiting here keeps the routine alive until its
        // ring is done.
        yield return Wait.For(ring.Fire(Vector2.Down));
    }
}
