using Vantorel.Characters.Bullets;
using Vantorel.Patterns.Bosses.Roster;

namespace Vantorel.Patterns.Bosses.Boss29;

/// <summary>The same ring of orbs swung out twice, the second run a moment after the first; the later ends the attack.</summary>
public class Boss29AttackComponent5 : EnemyAttackComponent
{
    public required RotateAroundBullet bulletRotate;
    public RotateAroundBulletInfor bulletRotateInfor = new();
    public int numberShotRotate;
    public float deltaShotRotate;
    public float deltaAngleRotate;

    /// <summary>A fraction counts as one more orb.</summary>
    public float numberDirection;
    public required AttackPoint attackPoint;
    public float delayTurnNext;
    public int numberBulletRotatePreload = 40;

    public override void PreloadStartIngame() => bulletRotate.PreloadPool(numberBulletRotatePreload);

    protected override IEnumerable<Wait> Volleys()
    {
        var ring = new OrbitRing(
            bulletRotate,
            bulletRotateInfor,
            attackPoint,
            numberDirection,
            numberShotRotate,
            deltaShotRotate,
            deltaAngleRotate
        );
        var first = StartRoutine(ring.Fire(EngineHelper.Down));
        yield return Wait.Seconds(delayTurnNext);
        var second = StartRoutine(ring.Fire(EngineHelper.Down));
        yield return Wait.For(first);
        yield return Wait.For(second);
    }
}
