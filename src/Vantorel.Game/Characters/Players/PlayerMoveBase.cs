/*
 * Moves the player's ship through three phases that share one tween slot and a set of flags.
 * MoveAppear flies it in; EndAppear then waits for the unfolding animation, and Arrive marks the
 * entry as over. CanMoveControl and HasMoveControlComplete read the pointer through GetInput and
 * report whether the ship is held, while MoveControl, called once per frame, does the steering.
 * MoveWin waits and then lets FlyOut take the ship away, after which the pointer is no longer
 * read.
 */
using Vantorel.Hud;

namespace Vantorel.Characters.Players;

/// <summary>Flies the ship in, hands it to the pointer, and flies it out after a win.</summary>
public class PlayerMoveBase : CharacterMoveBase
{
    /// <summary>The control kind in which the ship copies the pointer's motion. In any other it goes to the pointer.</summary>
    public const int RelativeDrag = 0;

    private const float TopSpeed = 100;
    /// <summary>
    /// Taken off the camera's half height only: a half height of 5 lets the ship go 4.35 up or
    /// down.
    /// </summary>
    private const float VerticalMargin = 0.65f;

    /// <summary>The camera has fitted itself to the screen by then.</summary>
    private const float MeasureDelay = 0.5f;

    private const float WinDip = 1;
    private const float WinClimb = 20;
    /// <summary>
    /// The dip's part of the whole win flight: of 2 seconds, 0.4 go down and 1.6 go up.
    /// </summary>
    private const float WinDipShare = 0.2f;

    /// <summary>Heights of the entry flight, counted from the ship's parent so that a preview can stand anywhere.</summary>
    public float appearStartPosition;
    public float appearTopPosition;
    public float appearEndPosition;
    public float appearTopDuration;
    public float appearEndDuration;

    private int moveType;
    private float moveSpeedMax;
    private Vector2 targetPosition;
    private Vector2 oldMousePosition;
    private Tween? currentTween;
    private bool canMoveAppear = true;
    private bool isForceAppear;
    private bool hasMoveAppearComplete;
    private bool isMovingWin;

    /// <summary>
    /// These starting values bound the ship until MeasureRange replaces them.
    /// </summary>
    public float RangeMoveX { get; private set; } = 3;
    public float RangeMoveY { get; private set; } = 5;
    public bool IsTouching { get; private set; }
    public bool IsMoveAppear { get; private set; }

    /// <summary>The entry flight, and any hint or choice that follows it, is over.</summary>
    public bool IsPlayerAppearFinished { get; private set; }

    /// <summary>
    /// A forced entry does not block attacks, since the player may take control during it.
    /// </summary>
    public bool IsMoveBlockAttack => (IsMoveAppear && !isForceAppear) || isMovingWin;
    public PlayerAnimation? Animator => Object.Get<PlayerBase>()?.Animator;

    /// <summary>As seen by the camera at rest, so that a shake does not steer the ship.</summary>
    public static Vector2 GetMousePosition() =>
        Camera.Main.ScreenToWorld(Pointer.Position) - Camera.Main.Object.Position;

    public override void Move() { }

    /// <summary>
    /// The inherited way of moving is switched off here; steering goes through MoveControl instead.
    /// </summary>
    public override bool CanMove() => false;

    public override bool HasMoveCompleted() => true;

    public override bool IsMoving() => IsMoveAppear || isMovingWin || IsTouching;

    public bool CanMoveAppear() => canMoveAppear;

    public bool HasMoveAppearComplete() => hasMoveAppearComplete;

    /// <summary>
    /// Permits another MoveAppear and lets CanMoveControl read the pointer during it. The touch is
    /// dropped directly, not through SetTouching, so no touch-up event goes out.
    /// </summary>
    public void ForceMoveAppear() => (canMoveAppear, isForceAppear, IsTouching) = (true, true, false);

    /// <summary>
    /// Kills whichever tween is current, be it the entry, the wait for unfolding or the win flight,
    /// and leaves the flags as they are.
    /// </summary>
    public void StopMoveAppear() => currentTween?.Kill();

    public void SetAppearPosition() => Object.LocalPosition = new(0, appearStartPosition);

    public void MoveAppear(Action? onCompleted = null)
    {
        // One entry per permission: the flag is cleared below and only ForceMoveAppear sets it
        // again.
        if (!canMoveAppear)
            return;

        Animator?.PlayAnimationGroup(0);
        (canMoveAppear, IsMoveAppear, hasMoveAppearComplete) = (false, true, false);
        SetAppearPosition();
        Run(
            Tweens
                .Sequence()
                .Then(Object.TweenLocalMoveY(appearTopPosition, appearTopDuration))
                .Then(Object.TweenLocalMoveY(appearEndPosition, appearEndDuration).Eased(Ease.InOutSine))
                .OnComplete(() => EndAppear(onCompleted))
        );
    }

    /// <summary>
    /// Not a plain query: it may change IsTouching and dispatch the touch events.
    /// </summary>
    public bool CanMoveControl()
    {
        if (isMovingWin)
            return false;

        if (!IsMoveAppear || isForceAppear)
            GetInput();
        return IsTouching;
    }

    public bool HasMoveControlComplete()
    {
        // Stricter than CanMoveControl: the pointer is not read here during a forced entry either,
        // so letting go then goes unnoticed by this check until Arrive clears IsMoveAppear.
        if (!IsMoveAppear && !isMovingWin)
            GetInput();
        return !IsTouching;
    }

    public void MoveControl()
    {
        // The first control step cuts a forced entry short. EndAppear replaces the flight with the
        // unfolding delay, so the tween no longer pulls against the pointer.
        if (isForceAppear)
        {
            isForceAppear = false;
            if (IsMoveAppear)
                EndAppear(null);
        }

        if (!Pointer.IsDown || !IsTouching)
            return;

        var pointer = GetMousePosition();
        // With a sensitivity of 1.5, a pointer motion of 0.2 shifts the target by 0.3.
        var wanted = moveType == RelativeDrag ? targetPosition + (pointer - oldMousePosition) * moveSpeedMax : pointer;
        var range = new Vector2(RangeMoveX, RangeMoveY);
        // Clamping the stored target, not just the position, means that a drag beyond the edge
        // builds up no debt: the ship turns back as soon as the pointer does.
        targetPosition = Vector2.Clamp(wanted, -range, range);
        Object.Position = Object.Position.MovedTowards(targetPosition, TopSpeed * Time.Delta);
        oldMousePosition = pointer;
    }

    public void MoveWin() => Tweens.Delay(GamePlayConfig.playerDelayMoveWin, FlyOut).BoundTo(this);

    protected override void OnCreate()
    {
        // Read once, so a later change of either preference does not reach this mover.
        moveType = PrefData.PlayerMoveType;
        moveSpeedMax = PrefData.PlayerMoveSensitivity;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        this.StartRoutineDelay(MeasureDelay, MeasureRange);
    }

    private void MeasureRange() =>
        (RangeMoveX, RangeMoveY) = (Camera.Main.HalfSize.X, Camera.Main.HalfSize.Y - VerticalMargin);

    // This looks at the button's state as well as its changes: one that went down during the entry flight, or came up
    // while the ship was wrecked, would otherwise have to be clicked again.
    private void GetInput()
    {
        var isFree = Pointer.IsDown && !UiPointer.IsOverUi && UiPointer.Held is null;
        // A fresh press anchors the drag anew even if a touch is already on. A touch that slides
        // onto the interface matches neither branch and goes on.
        if (isFree && (Pointer.Pressed || !IsTouching))
        {
            // Pointer and ship are both noted at the start, so a relative drag begins with no
            // jump.
            oldMousePosition = GetMousePosition();
            targetPosition = Object.Position;
            SetTouching(true);
        }
        else if (!Pointer.IsDown)
            SetTouching(false);
    }

    private void SetTouching(bool touching)
    {
        if (touching == IsTouching)
            return;

        // Set before the dispatch, so that listeners see the new state.
        IsTouching = touching;
        EventDispatcher.Instance.Dispatch(touching ? EventKey.START_INPUT_TOUCH_DOWN : EventKey.START_INPUT_TOUCH_UP);
    }

    private void Run(Tween step)
    {
        // Only one tween may drive the ship, so the previous one goes first.
        currentTween?.Kill();
        currentTween = step.BoundTo(this);
    }

    private void EndAppear(Action? onCompleted)
    {
        var animator = Animator;
        animator?.PlayAnimationUngroup(0);
        // Without an animator the wait is 0 seconds, and the entry still ends through Arrive.
        var unfolding = animator?.GetAnimationLength(animator.GetAnimationUngroupName(0)) ?? 0;
        Run(Tweens.Delay(unfolding, () => Arrive(onCompleted)));
    }

    private void Arrive(Action? onCompleted)
    {
        Animator?.PlayAnimationIdle(0);
        // Runs before the flags change, so the callback still sees IsMoveAppear as true.
        onCompleted?.Invoke();
        (IsMoveAppear, hasMoveAppearComplete) = (false, true);
        if (!IsPlayerAppearFinished)
            Briefing.Give(Object, () => IsPlayerAppearFinished = true);
    }

    private void FlyOut()
    {
        Animator?.PlayAnimationGroup(0);
        (IsTouching, isMovingWin) = (false, true);

        // From a height of -2 the ship dips to -3, announces the win flight there, and climbs to
        // 17.
        var low = Object.Position.Y - WinDip;
        var dipSeconds = GamePlayConfig.playerMoveWinDuration * WinDipShare;
        Run(
            Tweens
                .Sequence()
                .Then(Object.TweenMoveY(low, dipSeconds))
                .Then(() => EventDispatcher.Instance.Dispatch(EventKey.PLAYER_MOVE_WIN))
                .Then(Object.TweenMoveY(low + WinClimb, GamePlayConfig.playerMoveWinDuration - dipSeconds))
        );
    }
}
