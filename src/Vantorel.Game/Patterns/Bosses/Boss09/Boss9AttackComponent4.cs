namespace Vantorel.Patterns.Bosses.Boss09;

/// <summary>The boss stands still and streams from its main gun, aiming each shot anew.</summary>
public class Boss9AttackComponent4 : AimingGunPattern
{
    public float numberShot;
    public float deltaShot;

    public override void Attacking()
    {
        IsLooking = true;
        base.Attacking();
    }

    protected override IEnumerable<Wait> WindUp()
    {
        PauseMove();
        return base.WindUp();
    }

    protected override IEnumerable<Wait> Volleys()
    {
        for (var shot = 0; shot < numberShot; shot++)
        {
            Fire(bullet, attackPoint, Aim(attackPoint), speedBullet);
            yield return Wait.Seconds(deltaShot);
        }

        ResumeMove();
    }
}
