/*
 * Starts a routine that waits, moves the wave to min, then swings it between min and max until it
 * is destroyed.
 */
namespace Vantorel.Match.Levels;

/// <summary>Sways a whole wave from side to side, or up and down.</summary>
public sealed class MoveWave : Component
{
    public bool moveX;
    public bool moveY;
    public float delayStartMove;
    public float moveDuration = 1;
    public float min;
    public float max;

    private Tween? moveTween;

    protected override void OnStarted()
    {
        if (moveX || moveY)
            StartRoutine(Sway());
    }

    protected override void OnDestroyed() => moveTween?.Kill();

    private IEnumerable<Wait> Sway()
    {
        yield return Wait.Seconds(delayStartMove);
        yield return Wait.For(moveTween = Move(min, moveDuration));
        // This leg gets double time: from 0 with bounds -2 and 2, it covers 4 units against the
        // first leg's 2.
        moveTween = Move(max, 2 * moveDuration).Eased(Ease.Linear).Looping(yoyo: true);
    }

    /// <summary>
    /// X wins if both flags are set.
    /// </summary>
    private Tween Move(float to, float seconds) =>
        moveX ? Object.TweenLocalMoveX(to, seconds) : Object.TweenLocalMoveY(to, seconds);
}
