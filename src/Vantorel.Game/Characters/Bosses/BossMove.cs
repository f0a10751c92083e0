using Vantorel.Characters.Enemies;

namespace Vantorel.Characters.Bosses;

/// <summary>Flies a boss in, and then lets it roam between its waypoints. All points are in the world.</summary>
public class BossMove : EnemyMoveBase
{
    public float delayAppear = 2;
    public required Vector2[] pathAppear;
    public float appearDuration;
    public bool canRandomMoveAround;
    public Vector2[] positonMoves = [];

    /// <summary>Give or take a second.</summary>
    public float moveAroundDuratiion;
    public float moveAroundDelay;

    /// <summary>Each move goes to one waypoint, rather than through them all.</summary>
    public bool moveAroundStep = true;

    protected Tween? moveTweener;

    private MoveType moveType;
    private bool isMoving;
    private bool isPaused;
    private bool isFirstTimeAppear = true;
    private float moveAroundCountdown;
    private int currentAroundPointIndex;

    public enum MoveType
    {
        None,
        Appear,
        MoveAround,
    }

    /// <summary>A boss cannot be hurt on its way in.</summary>
    public bool IsMoveAppear() => isMoving && moveType == MoveType.Appear;

    public virtual bool CanAppear() => !isMoving && isFirstTimeAppear;

    public bool CanMoveAround() =>
        !isMoving && !isFirstTimeAppear && moveAroundCountdown <= 0 && positonMoves.Length > 0;

    public override bool CanMove() => !isPaused && (CanAppear() || CanMoveAround());

    public override bool HasMoveCompleted() => !isMoving;

    public override bool IsMoving() => isMoving;

    public override void Countdown() => RunDown(ref moveAroundCountdown);

    public override void Move()
    {
        if (isFirstTimeAppear)
            Appear();
        else
            MoveAround();
    }

    /// <summary>Starts the next roaming move at once, also out of a pause.</summary>
    public void MoveAround()
    {
        if (positonMoves.Length == 0)
        {
            ResumeMove();
            return;
        }

        var seconds = moveAroundDuratiion + Rng.Range(-1f, 1f);
        var move = moveAroundStep
            ? Object.TweenMove(NextWaypoint(), seconds)
            : Object.TweenPath(positonMoves, seconds).Curved();
        Begin(MoveType.MoveAround, move);
    }

    /// <summary>Stops where it is until it is resumed.</summary>
    public override void PauseMove()
    {
        isPaused = true;
        moveTweener?.Kill();
    }

    public override void ResumeMove()
    {
        isPaused = false;
        moveTweener?.Kill();
        Rest();
    }

    private void Appear()
    {
        isFirstTimeAppear = false;
        Object.Position = pathAppear[0];
        Begin(MoveType.Appear, Object.TweenPath(pathAppear, appearDuration).Curved().Delayed(delayAppear));
    }

    private void Begin(MoveType type, Tween move)
    {
        moveTweener?.Kill();
        (moveType, isMoving, isPaused) = (type, true, false);
        moveTweener = move.Eased(Ease.Linear).OnComplete(Rest);
    }

    private Vector2 NextWaypoint()
    {
        var (waypoint, count) = (positonMoves[currentAroundPointIndex], positonMoves.Length);
        currentAroundPointIndex = canRandomMoveAround ? Rng.Range(0, count) : (currentAroundPointIndex + 1) % count;
        return waypoint;
    }

    private void Rest() => (isMoving, moveAroundCountdown) = (false, moveAroundDelay);
}
