using Vantorel.Characters.Enemies;
using Vantorel.Match;

namespace Vantorel.Characters.Bosses;

/// <summary>
/// Flies a boss in, and then lets it roam between its waypoints. All points are in the world. One that is told to follow
/// the ship and goes unhit for a while shifts its whole patrol across to the ship's side, at the height it was given, so
/// that a pilot who keeps to one side of the field still meets it.
/// </summary>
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

    /// <summary>
    /// Seconds it may go unhit, from its coming in or its last hit, before its patrol comes over to the ship's side; 0
    /// keeps it to its waypoints wherever the ship flies.
    /// </summary>
    public float followShipAfter;

    /// <summary>How far from the middle of the field, across, a move may end while it follows the ship.</summary>
    public float followHalfWidth = 3.2f;

    /// <summary>How far a move may end from where its patrol now lies before it is turned there.</summary>
    private const float FollowSlack = 0.5f;

    protected Tween? moveTweener;

    private MoveType moveType;
    private bool isMoving;
    private bool isPaused;
    private bool isFirstTimeAppear = true;
    private float moveAroundCountdown;
    private int currentAroundPointIndex;
    private float unhitSeconds;
    private float acrossOffset;
    private Vector2 roamWaypoint;
    private float roamGoalX;
    private Tween? roamTween;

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

    /// <summary>How far across its patrol has been shifted towards the ship.</summary>
    public float AcrossOffset => acrossOffset;

    public override void Countdown()
    {
        RunDown(ref moveAroundCountdown);
        FollowShip();
    }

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
        if (moveAroundStep)
        {
            RoamTo(NextWaypoint(), seconds);
            return;
        }

        var path = acrossOffset == 0 ? positonMoves : [.. positonMoves.Select(Shifted)];
        Begin(MoveType.MoveAround, Object.TweenPath(path, seconds).Curved());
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

    protected override void OnEnabled()
    {
        base.OnEnabled();
        (unhitSeconds, acrossOffset) = (0, 0);
        Character?.OnTakeHit += OnHit;
        if (Character is EnemyBase enemy)
            enemy.OnHealthChanged += OnHealthChanged;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Character?.OnTakeHit -= OnHit;
        if (Character is EnemyBase enemy)
            enemy.OnHealthChanged -= OnHealthChanged;
    }

    private void OnHit(float damage) => unhitSeconds = 0;

    private void OnHealthChanged(float share) => unhitSeconds = 0;

    /// <summary>
    /// Past its grace, the middle of its patrol keeps over the ship, as near as the field allows; a move that would end
    /// away from the patrol's new place is turned there, and a rest away from it is cut short. Its height never changes.
    /// </summary>
    private void FollowShip()
    {
        if (followShipAfter <= 0 || positonMoves.Length == 0)
            return;
        unhitSeconds += Time.Delta;
        if (
            unhitSeconds <= followShipAfter
            || isFirstTimeAppear
            || isPaused
            || IsMoveAppear()
            || Game.Optional?.gameLoader.Player is not { } ship
        )
            return;

        var centre = positonMoves.Average(point => point.X);
        acrossOffset = Math.Clamp(ship.Object.Position.X - centre, -followHalfWidth - centre, followHalfWidth - centre);
        if (isMoving)
        {
            if (moveTweener == roamTween && Math.Abs(roamGoalX - Shifted(roamWaypoint).X) > FollowSlack)
                RoamTo(roamWaypoint, moveAroundDuratiion + Rng.Range(-1f, 1f));
            return;
        }

        // A move of its own that a pattern is running is not cut short.
        var spread = positonMoves.Max(point => Math.Abs(point.X - centre));
        if (Math.Abs(Object.Position.X - (centre + acrossOffset)) > spread + FollowSlack && !Tweens.IsTweening(Object))
            moveAroundCountdown = 0;
    }

    private void RoamTo(Vector2 waypoint, float seconds)
    {
        var goal = Shifted(waypoint);
        (roamWaypoint, roamGoalX) = (waypoint, goal.X);
        Begin(MoveType.MoveAround, Object.TweenMove(goal, seconds));
        roamTween = moveTweener;
    }

    /// <summary>A waypoint moved across with the patrol, and kept within the field.</summary>
    private Vector2 Shifted(Vector2 waypoint) =>
        acrossOffset == 0
            ? waypoint
            : new(Math.Clamp(waypoint.X + acrossOffset, -followHalfWidth, followHalfWidth), waypoint.Y);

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
