using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss21;

/// <summary>Two streams at the player, each gun starting in its own time and aiming anew at every shot.</summary>
public class Boss21AttackComponent5 : BulletPattern<FrontBullet>
{
    public float accelerBullet;

    /// <summary>A fraction counts as one more shot.</summary>
    public float numberShot;
    public float deltaShot;
    public float delayAttackLeft;
    public float delayAttackRight;
    public required AttackPoint attackPointLeft;
    public required AttackPoint attackPointRight;

    /// <summary>The attack ends with the stream that finishes last.</summary>
    protected override IEnumerable<Wait> Volleys()
    {
        var left = StartRoutine(Stream(attackPointLeft, delayAttackLeft));
        var right = StartRoutine(Stream(attackPointRight, delayAttackRight));
        yield return Wait.For(left);
        yield return Wait.For(right);
    }

    private IEnumerable<Wait> Stream(AttackPoint point, float delay)
    {
        yield return Wait.Seconds(delay);
        for (var shot = 0; shot < numberShot; shot++)
        {
            point.PlayMuzzle();
            Fire(bullet, point).Shoot(speedBullet, Aim(point), accelerBullet);
            yield return Wait.Seconds(deltaShot);
        }
    }
}
