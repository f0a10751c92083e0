namespace Vantorel.Patterns.Bosses.Boss09;

/// <summary>
/// Mirrored pairs of shots that open wider pair by pair, then a pair from the wing tips, all at where the player is
/// as each fires.
/// </summary>
public class Boss9AttackComponent3 : AimingGunPattern
{
    public int numberShot;
    public float deltaShot;
    public AttackPoint[] attackPointLefts = [];

    /// <summary>Paired by index with the left ones.</summary>
    public AttackPoint[] attackPointRights = [];
    public float deltaBullet;
    public float deltaAngle;
    public required AttackPoint attackPointWingLeft;
    public required AttackPoint attackPointWingRight;
    public float delayShotWing;
    public float wingAngle;

    public override void Attacking()
    {
        IsLooking = true;
        base.Attacking();
    }

    protected override IEnumerable<Wait> Volleys()
    {
        for (var turn = 0; turn < numberShot; turn++)
        {
            var angle = 0f;
            for (var pair = 0; pair < attackPointLefts.Length; pair++)
            {
                var aim = Aim(attackPoint);
                Fire(bullet, attackPointLefts[pair], aim.Turned(angle), speedBullet);
                Fire(bullet, attackPointRights[pair], aim.Turned(-angle), speedBullet);
                angle += deltaAngle;
                yield return Wait.Seconds(deltaBullet);
            }

            yield return Wait.Seconds(delayShotWing);
            var wingAim = Aim(attackPoint);
            Fire(bullet, attackPointWingLeft, wingAim.Turned(wingAngle), speedBullet);
            Fire(bullet, attackPointWingRight, wingAim.Turned(-wingAngle), speedBullet);
            yield return Wait.Seconds(deltaShot);
        }
    }
}
