using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss09;

/// <summary>
/// The boss stands and charges, then fires parallel volleys from all its guns. Before each volley its marker follows
/// the player for a moment and then holds, which shows where the volley will go.
/// </summary>
public class Boss9AttackComponent5 : BulletPattern<FrontBullet>
{
    public float delayStartAttack;
    public float delayEndAttack;
    public float delayFireAttack;
    public int numberShot;
    public float deltaShot;
    public string? startAttackAnim;
    public string? endAttackAnim;

    /// <summary>The marker that follows the player.</summary>
    public required SceneObject targetOverride;

    /// <summary>Where the volleys go; the same point as the marker.</summary>
    public required SceneObject target;

    private Vector2 originPositionTarget;

    public override void Attacking()
    {
        originPositionTarget = target.LocalPosition;
        PauseMove();
        base.Attacking();
    }

    protected override void FollowPlayer() => targetOverride.Position = PlayerPosition;

    protected override IEnumerable<Wait> WindUp()
    {
        yield return Wait.Seconds(delayAttack);
        Animate(startAttackAnim, loop: false);
        yield return Wait.Seconds(delayStartAttack);
    }

    protected override IEnumerable<Wait> Volleys()
    {
        for (var shot = 0; shot < numberShot; shot++)
        {
            IsLooking = true;
            yield return Wait.Seconds(deltaShot);

            IsLooking = false;
            Animate(attackAnim, loop: false);
            var direction = target.Position - Character.Object.Position;
            foreach (var point in attackPoints)
                Fire(bullet, point, direction, speedBullet);
            yield return Wait.Seconds(delayFireAttack);
        }

        targetOverride.LocalPosition = originPositionTarget;
        Animate(endAttackAnim, loop: false);
        yield return Wait.Seconds(delayEndAttack);
        ResumeMove();
    }
}
