/*
 * Locks a gun's aim and then sweeps two beams apart. Attacking stops the boss and turns on
 * looking, WindUp lets the gun follow for delayAttack and then freezes it, and Volleys runs the
 * beams. EndAttack turns the gun back and lets the boss move again.
 */
namespace Vantorel.Patterns.Bosses.Boss09;

/// <summary>
/// The boss stands, aims, and opens two beams that swing apart, one each way, before they close. The beams' own
/// pictures show where they will sweep before they hurt.
/// </summary>
public class Boss9AttackComponent2 : EnemyAttackComponent
{
    private const float LockSeconds = 0.2f;
    private const float HoldSeconds = 1;

    public required SceneObject laserLeft;
    public required SceneObject laserRight;
    public ParticleEmitter? muzzleLeft;
    public ParticleEmitter? muzzleRight;
    public float rotateAngle;
    public float rotateDuration;
    public required AttackPoint attackPoint;

    /// <summary>
    /// Read afresh in each attack and put back after the sweep, so that one sweep does not add to
    /// the next.
    /// </summary>
    private float localEulerOrginLeft;
    private float localEulerOrginRight;

    public override void Attacking()
    {
        IsLooking = true;
        PauseMove();
        base.Attacking();
    }

    public override void EndAttack()
    {
        attackPoint.LookOrgin();
        ResumeMove();
        base.EndAttack();
    }

    protected override void FollowPlayer() => attackPoint.SetTargetOverride(PlayerPosition);

    protected override IEnumerable<Wait> WindUp()
    {
        yield return Wait.Seconds(delayAttack);
        // Following stops LockSeconds before the beams open, so the aim no longer shifts when they
        // do.
        IsLooking = false;
        yield return Wait.Seconds(LockSeconds);
    }

    protected override IEnumerable<Wait> Volleys()
    {
        muzzleLeft?.Play();
        muzzleRight?.Play();
        laserLeft.Active = laserRight.Active = true;
        (localEulerOrginLeft, localEulerOrginRight) = (laserLeft.LocalRotation, laserRight.LocalRotation);

        // From rest angles of 0 and a rotateAngle of 30, the right beam ends at -30 and the left
        // at 30.
        var right = laserRight.TweenLocalRotate(localEulerOrginRight - rotateAngle, rotateDuration).Eased(Ease.Linear);
        var left = laserLeft.TweenLocalRotate(localEulerOrginLeft + rotateAngle, rotateDuration).Eased(Ease.Linear);
        // Waiting for one beam is enough, as both turn for rotateDuration.
        yield return Wait.For(left);

        yield return Wait.Seconds(HoldSeconds);
        // Finishes the right tween first, so that it cannot write over the rest angle set next.
        right.Kill(complete: true);
        (laserLeft.LocalRotation, laserRight.LocalRotation) = (localEulerOrginLeft, localEulerOrginRight);
        laserLeft.Active = laserRight.Active = false;
        muzzleLeft?.Stop(clear: true);
        muzzleRight?.Stop(clear: true);
    }
}
