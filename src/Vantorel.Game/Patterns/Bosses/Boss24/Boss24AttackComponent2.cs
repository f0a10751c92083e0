using Vantorel.Characters.Bullets;
using Vantorel.Patterns.Bosses.Roster;

namespace Vantorel.Patterns.Bosses.Boss24;

/// <summary>A ring of orbs swung round the gun, turned a little further every volley.</summary>
public class Boss24AttackComponent2 : BulletPattern<RotateAroundBullet>
{
    public RotateAroundBulletInfor bulletInfor = new();
    public int numberShot;
    public float deltaShot;
    public int numberDirection;
    public float deltaAngleRotate;
    public required AttackPoint attackPoint;

    protected override IEnumerable<Wait> Volleys() =>
        new OrbitRing(bullet, bulletInfor, attackPoint, numberDirection, numberShot, deltaShot, deltaAngleRotate).Fire(
            EngineHelper.Down
        );
}
