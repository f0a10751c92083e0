/*
 * Plays its attack as a chain begun by StartAttack: the move's end starts the turn, the turn's end
 * fires the parts, and a second later the listeners are told. Destroy tells them too, so whoever
 * waits for the attack is not left hanging when the cluster ends early.
 */
namespace Vantorel.Characters.Bullets;

/// <summary>A cluster that moves to the middle of the field, turns, and lets its parts fly.</summary>
public class Boss5SpecialBullet : BulletBase
{
    private const float RadiateSeconds = 1;

    public float moveDuration;
    public float rotateDuration;
    public required PartBoss5SpecialBullet[] parts;
    public float partBulletSpeed;
    public required Collider myHitBox;

    private Action? onCompleteAttack;

    public void AddOnCompleteAttack(Action callback) => onCompleteAttack += callback;

    public void RemoveOnCompleteAttack(Action callback) => onCompleteAttack -= callback;

    public void StartAttack() => Object.TweenMove(Vector2.Zero, moveDuration).OnComplete(TurnToFire);

    public override void Destroy(bool sendEvent = true)
    {
        Complete();
        base.Destroy(sendEvent);
    }

    /// <summary>
    /// Breaks the chain, so a cluster put away mid-move does not go on to turn and fire.
    /// </summary>
    protected override void OnDisabled() => Tweens.Kill(Object);

    private void TurnToFire() => Object.TweenRotate(Rng.Range(20, 60), rotateDuration, Turn.Exact).OnComplete(Radiate);

    private void Radiate()
    {
        // From here the cluster itself can no longer touch anything; only its parts fly on.
        myHitBox.Enabled = false;
        foreach (var part in parts)
            part.Shoot(partBulletSpeed);
        Tweens.Delay(RadiateSeconds, Complete).BoundTo(this);
    }

    /// <summary>
    /// Empties the list before calling it, so a Destroy after the delay does not report twice, and
    /// a listener added during the call is kept for the next attack.
    /// </summary>
    private void Complete()
    {
        (var listeners, onCompleteAttack) = (onCompleteAttack, null);
        listeners?.Invoke();
    }
}

/// <summary>Belongs to its cluster, so neither a hit nor a border ends it.</summary>
public sealed class PartBoss5SpecialBullet : FrontBullet
{
    public override void Destroy(bool sendEvent = true) { }

    public override void DestroyWithEffect() { }
}
