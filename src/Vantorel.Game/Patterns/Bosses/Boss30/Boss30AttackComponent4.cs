using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss30;

/// <summary>A fan of carriers, each of which in turn lets fall its own shots nearly straight down.</summary>
public class Boss30AttackComponent4 : BulletPattern<SpawnBullet>
{
    public SpawnBulletInfor bulletInfor = new();
    public int numberBullet;
    public float angleSpread;
    public float waitTime;
    public string? animAttack;
    public required AttackPoint attackPoint;

    protected override string? AttackClip => animAttack;

    protected override IEnumerable<Wait> Volleys()
    {
        attackPoint.PlayMuzzle();
        // A negative step fires each pair from its left side first.
        foreach (var direction in Directions.Spread(EngineHelper.Down, numberBullet, -angleSpread))
            Fire(bullet, attackPoint).Shoot(direction, EngineHelper.Down, bulletInfor);
        yield return Wait.Seconds(waitTime);
    }
}
