/*
 * Attacking spawns the shield, and tweens carry it through sliding in, swinging and sliding out.
 * One field holds the current move and another the timer, so that PutAway can stop both when the
 * time is up, the game is won or the drone is disabled. Enabling the drone again allows the next
 * shield.
 */
using Vantorel.Weapons.Parttens;

namespace Vantorel.Weapons.Drones;

/// <summary>
/// Slides a shield in front of the ship, swings it from side to side for its level's <c>Duration</c> and slides it
/// away: once in each life of the drone.
/// </summary>
public class Drone7Shield : DroneAttackComponent
{
    public required SceneObject shield;
    public Vector2 hidePos;
    public Vector2 fromPos;
    public Vector2 toPos;
    public float turnDuration = 1;
    public float showHideDuration = 0.4f;

    private bool isCreated;
    private Tween? shieldTween;
    private Tween? timeTween;
    private SceneObject? shieldInstance;

    public override void PreloadStartIngame() => shield.CreatePool(1);

    public override void Attacking()
    {
        if (isCreated)
            return;

        isCreated = true;
        shieldTween?.Kill();
        var copy = shieldInstance = shield.Spawn(hidePos);
        copy.Active = true;
        var seconds = Bullets.FirstOrDefault()?.GetValue(BulletParameter.Duration) ?? 0;
        shieldTween = copy.TweenMove(fromPos, showHideDuration).OnComplete(() => Swing(copy));
        // The time runs from the spawn and includes the slide in: with a Duration of 5 and slides
        // of 0.4, the shield swings from 0.4 to 5 and is gone at 5.4.
        timeTween = Tweens.Delay(seconds, () => Hide(copy));
    }

    public override void OnWinGame()
    {
        isActive = false;
        PutAway();
    }

    protected override void OnEnabled() => isCreated = false;

    protected override void OnDisabled() => PutAway();

    private void Swing(SceneObject copy)
    {
        if (copy.Exists())
            shieldTween = copy.TweenMove(toPos, turnDuration).Eased(Ease.InOutCubic).Looping(yoyo: true);
    }

    private void Hide(SceneObject copy)
    {
        // Ends the slide or swing first, or two tweens would move the shield at once.
        shieldTween?.Kill();
        if (copy.Exists())
            shieldTween = copy.TweenMove(hidePos, showHideDuration).OnComplete(PutAway);
    }

    private void PutAway()
    {
        shieldTween?.Kill();
        timeTween?.Kill();
        if (shieldInstance.Exists() && shieldInstance.Active)
            shieldInstance.Recycle();
        // Forgotten here, so that a second call, such as disabling after a win, finds nothing to
        // recycle.
        shieldInstance = null;
    }
}
