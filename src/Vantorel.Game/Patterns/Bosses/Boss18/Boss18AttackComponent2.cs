using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss18;

/// <summary>Two rings of orbs from one muzzle that turn apart, one each way, volley by volley.</summary>
public class Boss18AttackComponent2 : BulletPattern<RotateAroundBullet>
{
    public required RotateAroundBulletInfor bulletInfor;
    public int numberShot;
    public float deltaShot;
    public int numberDirection;

    /// <summary>Degrees that each ring turns per volley.</summary>
    public float deltaAngleRotate;
    public required AttackPoint attackPoint;

    protected override IEnumerable<Wait> Volleys()
    {
        var step = Numbers.Ratio(360, numberDirection);
        for (var shot = 0; shot < numberShot; shot++)
        {
            attackPoint.PlayMuzzle();
            for (var ray = 0; ray < numberDirection; ray++)
            {
                Orbit(EngineHelper.Down.Turned(deltaAngleRotate * shot + step * ray));
                Orbit(EngineHelper.Down.Turned(-deltaAngleRotate * shot + step * ray));
            }

            yield return Wait.Seconds(deltaShot);
        }
    }

    private void Orbit(Vector2 direction) =>
        Fire(bullet, attackPoint).SetOrginPoint(attackPoint.Position).Shoot(bulletInfor, direction);
}
