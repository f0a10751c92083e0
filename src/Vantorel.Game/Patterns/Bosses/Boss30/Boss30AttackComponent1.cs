using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss30;

/// <summary>
/// Bombs lobbed round the player beside weaving volleys straight down. The attack ends with the volleys; bombs still
/// due go on falling after it.
/// </summary>
public class Boss30AttackComponent1 : BulletPattern<BombBullet>
{
    /// <summary>The corners of the area round the player where bombs land.</summary>
    public Vector2 topRightArea;
    public Vector2 botLeftArea;
    public float durationMove;
    public float delayExplosion;
    public int numberShot;
    public float deltaShot;
    public required AttackPoint attackPoint;
    public required SinBullet bulletSin;
    public float speedSin;
    public int numberShotSin;
    public float deltaShotSin;
    public int numberBulletSinPreload = 40;

    public override void PreloadStartIngame()
    {
        bulletSin.PreloadPool(numberBulletSinPreload);
        base.PreloadStartIngame();
    }

    protected override IEnumerable<Wait> WindUp() => [];

    protected override IEnumerable<Wait> Volleys()
    {
        StartRoutine(Bombs());
        for (var shot = 0; shot < numberShotSin; shot++)
        {
            foreach (var point in attackPoints)
            {
                point.PlayMuzzle();
                Fire(bulletSin, point).Shoot(speedSin, EngineHelper.Down);
            }

            yield return Wait.Seconds(deltaShotSin);
        }
    }

    private IEnumerable<Wait> Bombs()
    {
        for (var shot = 0; shot < numberShot; shot++)
        {
            var offset = new Vector2(
                Rng.Range(botLeftArea.X, topRightArea.X),
                Rng.Range(botLeftArea.Y, topRightArea.Y)
            );
            Fire(bullet, attackPoint).Launch(PlayerPosition + offset, durationMove, delayExplosion);
            yield return Wait.Seconds(deltaShot);
        }
    }
}
