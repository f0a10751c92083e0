using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss15;

/// <summary>
/// Spreads from every gun that swing on a sine wave, while a stream runs down each flank, slanted in. The flank
/// streams keep their own count and may outlast the attack.
/// </summary>
public class Boss15AttackComponent4 : BulletPattern<FrontBullet>
{
    public int numberShot;
    public float deltaShot;
    public int numberBullet;
    public float spreadAngle;
    public float angleAmpli;
    public float cycle;
    public required FrontBullet bullet1;
    public float speedBullet1;
    public int numberShot1;
    public float deltaShot1;

    /// <summary>How far each flank stream slants in from straight down.</summary>
    public float spreadAngle1;
    public required AttackPoint attackPointLeft;
    public required AttackPoint attackPointRight;
    public int numberBullet1Preload = 20;

    public override void PreloadStartIngame()
    {
        base.PreloadStartIngame();
        bullet1.PreloadPool(numberBullet1Preload);
    }

    protected override IEnumerable<Wait> Volleys()
    {
        StartRoutine(ShotBorder());
        var clock = 0f;
        for (var shot = 0; shot < numberShot; shot++)
        {
            var centre = Directions.Down(Boss15AttackComponent3.SwingAt(clock, angleAmpli, cycle));
            foreach (var point in attackPoints)
                Fire(bullet, point, Directions.Spread(centre, numberBullet, spreadAngle), speedBullet, 0);
            clock += deltaShot;
            yield return Wait.Seconds(deltaShot);
        }
    }

    private IEnumerable<Wait> ShotBorder()
    {
        var left = Directions.Down(spreadAngle1);
        var right = Directions.Down(-spreadAngle1);
        for (var shot = 0; shot < numberShot1; shot++)
        {
            Fire(bullet1, attackPointLeft, left, speedBullet1);
            Fire(bullet1, attackPointRight, right, speedBullet1);
            yield return Wait.Seconds(deltaShot1);
        }
    }
}
