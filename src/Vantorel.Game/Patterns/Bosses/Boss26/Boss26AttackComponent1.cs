using Vantorel.Characters.Bullets;
using Vantorel.Patterns.Bosses.Roster;

namespace Vantorel.Patterns.Bosses.Boss26;

/// <summary>
/// Rings from every gun beside a ring of orbs swung round the main one. The orbs end the attack; rings still due go on
/// firing after it.
/// </summary>
public class Boss26AttackComponent1 : BulletPattern<FrontBullet>
{
    public int numberDirection;
    public float deltaShot;
    public int numberShot = 1;
    public required RotateAroundBullet bulletRotate;
    public RotateAroundBulletInfor bulletRotateInfor = new();
    public int numberShotRotate;
    public float deltaShotRotate;
    public float deltaAngleRotate;
    public required AttackPoint attackPoint;
    public int numberBulletRotatePreload = 40;

    public override void PreloadStartIngame()
    {
        base.PreloadStartIngame();
        bulletRotate.PreloadPool(numberBulletRotatePreload);
    }

    protected override IEnumerable<Wait> Volleys()
    {
        StartRoutine(Rings());
        var orbs = new OrbitRing(
            bulletRotate,
            bulletRotateInfor,
            attackPoint,
            numberDirection,
            numberShotRotate,
            deltaShotRotate,
            deltaAngleRotate
        );
        return orbs.Fire(EngineHelper.Down);
    }

    private IEnumerable<Wait> Rings()
    {
        for (var shot = 0; shot < numberShot; shot++)
        {
            foreach (var point in attackPoints)
                Fire(bullet, point, Directions.Ring(numberDirection), speedBullet);
            yield return Wait.Seconds(deltaShot);
        }
    }
}
