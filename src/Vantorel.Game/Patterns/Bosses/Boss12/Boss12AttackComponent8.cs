namespace Vantorel.Patterns.Bosses.Boss12;

/// <summary>
/// The boss stands and swings its whole body through the field with a beam from each tip: from
/// <see cref="leftAngle"/> one side of its rest to as far the other, then back to rest. Its body rests turned
/// half round, so its art is drawn turned round as well.
/// </summary>
public class Boss12AttackComponent8 : EnemyAttackComponent
{
    private const float Rest = 180;

    public float delayStartAttack;
    public float delayEndAttack;
    public required SceneObject laserLeft;
    public required SceneObject laserRight;
    public ParticleEmitter? muzzleLeft;
    public ParticleEmitter? muzzleRight;

    /// <summary>Half the swing, in degrees: below 90.</summary>
    public float leftAngle;
    public float rotateDuration;
    public string? startAttackAnim;
    public string? endAttackAnim;

    public override void Attacking()
    {
        PauseMove();
        Character.ActiveLookTarget(false);
        base.Attacking();
    }

    public override void EndAttack()
    {
        Character.ActiveLookTarget(true);
        ResumeMove();
        base.EndAttack();
    }

    protected override IEnumerable<Wait> WindUp()
    {
        yield return Wait.Seconds(delayAttack);
        Animate(startAttackAnim, loop: false);
        yield return Wait.Seconds(delayStartAttack);
        Animate(attackAnim, loop: true);
    }

    protected override IEnumerable<Wait> Volleys()
    {
        var body = Character.Object;
        body.LocalRotation = Rest - leftAngle;
        muzzleLeft?.Play();
        muzzleRight?.Play();
        laserLeft.Active = laserRight.Active = true;
        yield return Wait.For(body.TweenLocalRotate(Rest + leftAngle, rotateDuration));

        EndLaser(body);
        Animate(endAttackAnim, loop: false);
        yield return Wait.Seconds(delayEndAttack);
    }

    private void EndLaser(SceneObject body)
    {
        Tweens.Kill(laserLeft, complete: true);
        Tweens.Kill(laserRight, complete: true);
        laserLeft.Active = laserRight.Active = false;
        muzzleLeft?.Stop(clear: true);
        muzzleRight?.Stop(clear: true);
        body.LocalRotation = Rest;
    }
}
