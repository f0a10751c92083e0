/*
 * Runs a wave enemy's movement from its record, one move at a time. CanMove picks a move by
 * priority and stores it, Move starts it, and isMoving stays set until the move's last callback
 * clears it. Most moves are tweens or routines on the object; the dive alone is stepped each frame
 * by Countdown. The waiting times between moves also run in Countdown, but only while the enemy
 * rests.
 */
using Vantorel.Characters.Bullets;
using Vantorel.Match.Records;
using Vantorel.Popups.Developer;

namespace Vantorel.Characters.Enemies;

/// <summary>Brings a wave enemy in, and then makes the moves that its record allows, one at a time.</summary>
public sealed class EnemyMoveBasic : FreezableMove
{
    private const int Teleports = 1;
    private const int GrowsIn = 2;
    private const float ReturnSeconds = 1;
    private const float DiveSpeed = 5;
    private const float DiveTurnSpeed = 200;
    private const float DiveTurnSeconds = 4;
    private const float DiveReentryHeight = 10;

    /// <summary>A dive ends a fifth of the view beyond its edge.</summary>
    private const float DiveRange = 1.4f;

    private static readonly Vector2 SquidLimit = new(3.8f, 6.27f);

    private EnemyMoveData moveData = new();
    private MoveTypeBasic moveType;
    private bool isMoving;
    private bool isFirstTimeAppear = true;
    private bool isMovingAround;
    private bool isSwapping;
    /// <summary>
    /// Remembers a hit until a jump ends or the enemy is set up again, so one taken on the way in
    /// can still set off a jump once it rests.
    /// </summary>
    private bool hitted;
    private float delayJumpCountdown;
    private float delayMoveSquidCountdown;
    private float delayMoveAroundCountdown;
    private float delayMoveSwapCountdown;
    private float timeAround;
    /// <summary>
    /// Its place in the formation, kept during a dive so that it can return there.
    /// </summary>
    private Vector2 localOrginPosition;

    public enum MoveTypeBasic
    {
        None,
        Appear,
        Jump,
        MoveToChar,
        MoveSquid,
        MoveAround,
        Swap,
    }

    // One that is on its way in or out of the field would hand over a place that nobody can shoot at.
    private bool IsFreeToSwap => !isSwapping && !isMoving && !isFirstTimeAppear && !Tweens.IsTweening(Object);

    /// <summary>Keeps a dart's end in the field. What overshoots on one axis is taken off the other.</summary>
    public static Vector2 ClampDart(Vector2 end)
    {
        var x = Math.Clamp(end.X, -SquidLimit.X, SquidLimit.X);
        // The overshoot keeps its sign: (4.8, 2) is one too far right and becomes (3.8, 1), while
        // (-4.8, 2) becomes (-3.8, 3).
        var y = end.Y - (end.X - x);
        var clampedY = Math.Clamp(y, -SquidLimit.Y, SquidLimit.Y);
        return new(x - (y - clampedY), clampedY);
    }

    public void SetInfors(EnemyMoveData data)
    {
        moveData = data;
        delayJumpCountdown = data.delayJump;
        delayMoveSquidCountdown = data.timeDelayMoveSquid;
        delayMoveAroundCountdown = data.delayStartMoveAround;
        delayMoveSwapCountdown = data.nextSwad;
        Initialize();
    }

    /// <summary>
    /// Clears what an earlier life may have left half done. Old tweens are killed, and scale and
    /// collider are restored because GrowIn may have stopped while the enemy was oversized and not
    /// solid.
    /// </summary>
    public void Initialize()
    {
        isMoving = isMovingAround = hitted = isSwapping = false;
        (isFirstTimeAppear, moveType) = (true, MoveTypeBasic.None);
        Tweens.Kill(Object);
        Object.LocalScale = Vector2.One;
        SetSolid(true);
    }

    /// <summary>Also chooses the move that <see cref="Move"/> will make.</summary>
    public override bool CanMove() => !IsFrozen && (moveType = ChooseMove()) != MoveTypeBasic.None;

    public override bool HasMoveCompleted() => !isMoving;

    public override bool IsMoving() => isMoving;

    /// <summary>A swap that found nobody to swap with holds the enemy in it for good, with nothing under way.</summary>
    public override bool IsStranded => isSwapping && isMoving && !Tweens.IsTweening(Object);

    /// <summary>
    /// Relies on a CanMove that has just answered yes, since it starts whatever move that call
    /// stored.
    /// </summary>
    public override void Move()
    {
        isMoving = true;
        // csharpier-ignore
        switch (moveType)
        {
            case MoveTypeBasic.Appear: Appear(); break;
            case MoveTypeBasic.Jump: JumpToCharacter(); break;
            case MoveTypeBasic.MoveToChar: MoveToCharacter(); break;
            case MoveTypeBasic.MoveSquid: MoveSquid(); break;
            case MoveTypeBasic.MoveAround: MoveAround(); break;
            case MoveTypeBasic.Swap: MoveSwap(); break;
        }
    }

    public override void Countdown()
    {
        if (TestLevelGobal.isTestLevel)
            return;

        // Waiting times stand still during a move, so each delay is measured in resting time.
        if (!isMoving)
        {
            RunDown(ref delayJumpCountdown);
            RunDown(ref delayMoveSquidCountdown);
            RunDown(ref delayMoveAroundCountdown);
            RunDown(ref delayMoveSwapCountdown);
        }
        else if (isMovingAround && !IsFrozen)
            Dive();
    }

    /// <summary>
    /// The other half of MoveSwap, called on the partner. Both flags are raised at once so that the
    /// partner starts no ordinary move and is not picked by a third enemy before it lands. Its own
    /// swap countdown is left as it was.
    /// </summary>
    public void ForceSwap(Vector2 position, float distance)
    {
        isSwapping = isMoving = true;
        Hop(position, distance).OnComplete(() => isSwapping = isMoving = false);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Character?.OnTakeHit += OnHit;
    }

    /// <summary>
    /// Pairs with OnEnabled, so that an enemy taken from the pool again does not listen twice.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        Character?.OnTakeHit -= OnHit;
    }

    private void OnHit(float damage) => hitted = true;

    /// <summary>
    /// The first match wins. With loopPath, an enemy at rest always flies its path again and
    /// reaches no later arm. The timed jump stands before the isMoving test, so it alone can be
    /// chosen during another move. moveToChar has no delay and therefore hides the squid, dive and
    /// swap moves below it.
    /// </summary>
    private MoveTypeBasic ChooseMove() =>
        moveData switch
        {
            _ when !isMoving && (moveData.loopPath || isFirstTimeAppear) => MoveTypeBasic.Appear,
            { jumpToChar: true } when delayJumpCountdown <= 0 => MoveTypeBasic.Jump,
            _ when isMoving => MoveTypeBasic.None,
            { hitToFly: true } when hitted => MoveTypeBasic.Jump,
            { moveToChar: true } => MoveTypeBasic.MoveToChar,
            { isSquidMove: true } when delayMoveSquidCountdown <= 0 => MoveTypeBasic.MoveSquid,
            { isMoveRound: true } when delayMoveAroundCountdown <= 0 => MoveTypeBasic.MoveAround,
            { isSwapped: true } when delayMoveSwapCountdown <= 0 => MoveTypeBasic.Swap,
            _ => MoveTypeBasic.None,
        };

    /// <summary>
    /// Clearing the first-time flag leaves loopPath as the only way back here. A looping path is
    /// always flown, whatever isNewAppear says.
    /// </summary>
    private void Appear()
    {
        isFirstTimeAppear = false;
        if (!moveData.loopPath && moveData.isNewAppear == Teleports)
            StartRoutine(Teleport());
        else if (!moveData.loopPath && moveData.isNewAppear == GrowsIn)
            StartRoutine(GrowIn());
        else
            FlyIn();
    }

    private void FlyIn()
    {
        Object.LocalPosition = moveData.totalPaths[0];
        // The bonus stretches the flight: a bonus of 20 makes 5 seconds 6.
        Object
            .TweenLocalPath(moveData.totalPaths, moveData.durationMove * (1 + SlowBonus))
            .Curved(moveData.isCuver)
            .Eased(Ease.Linear)
            .OnComplete(Rest);
    }

    private IEnumerable<Wait> Teleport()
    {
        // With a durationMove of 3, the effect shows at 2 seconds and the enemy stands there at
        // 2.2.
        yield return Wait.Seconds(moveData.durationMove - 1);
        if (!TestLevelGobal.isTestLevel)
            GraphicManager.Instance.GetEnemyAppearFx(moveData.totalPaths[^1]);

        yield return Wait.Seconds(0.2f);
        Object.LocalPosition = moveData.totalPaths[^1];
        Rest();
    }

    private IEnumerable<Wait> GrowIn()
    {
        yield return Wait.Seconds(moveData.durationMove);
        // It is placed at ten times its size and shrinks to normal, so its collider stays off
        // until it fits its place.
        SetSolid(false);
        (Object.LocalPosition, Object.LocalScale) = (moveData.totalPaths[^1], new(10));

        yield return Wait.For(Object.TweenScale(1, 0.4f));
        SetSolid(true);
        Rest();
    }

    private void JumpToCharacter()
    {
        if (Character?.target is not { } target)
            return;

        var start = Object.LocalPosition;
        // Higher difficulty shortens the leap: the full durationHit at 1, 80 percent of it at 2,
        // 60 percent at 3.
        var seconds = moveData.durationHit * (1 - (Battle.Difficulty - 1) / 5f);
        Object
            .TweenLocalJump(target.Position, start.Y + 1, seconds)
            .Eased(Ease.OutSine)
            .OnComplete(() => Object.TweenLocalMove(start, ReturnSeconds).Eased(Ease.Linear).OnComplete(JumpCompleted));
    }

    /// <summary>
    /// Forgets hits taken during the jump, so they do not set off the next one.
    /// </summary>
    private void JumpCompleted() => (isMoving, hitted, delayJumpCountdown) = (false, false, moveData.delayJump);

    private void MoveToCharacter()
    {
        if (Character?.target is not { } target)
            return;

        var seconds = moveData.durationMoveToChar + Rng.Range(-1f, 1f);
        Object.TweenLocalMove(target.Position, seconds).Eased(Ease.Linear).OnComplete(Rest);
    }

    private void MoveSquid()
    {
        var aim = Battle.ShipPosition + new Vector2(Rng.Range(-2f, 2f), Rng.Range(-2f, 2f));
        // The aim is fixed before the half-second turn, so a ship that moves meanwhile can get
        // clear of the dart.
        Object.TweenLocalRotate(NoseTowards(aim), 0.5f).OnComplete(() => Dart(aim));
    }

    private void Dart(Vector2 aim)
    {
        // The random share varies the dart's length: from height 4 towards -4, a share of 0.8 ends
        // at -2.4.
        var end = ClampDart(Vector2.Lerp(Object.Position, aim, Rng.Range(0.8f, 1.1f)));
        Object
            .TweenLocalMove(end, moveData.durationSquidMove + Rng.Range(-0.5f, 0.5f))
            .Eased(Ease.InOutQuad)
            .OnComplete(() => (isMoving, delayMoveSquidCountdown) = (false, moveData.durationBetweentSquidMove));
    }

    private void MoveAround()
    {
        // A dive that follows hard on the last one must still return to the place in the formation.
        Tweens.Kill(Object, complete: true);
        (isMovingAround, timeAround, localOrginPosition) = (true, 0, Object.LocalPosition);
    }

    /// <summary>
    /// Turns the nose after the ship for the first four seconds, at most 200 degrees a second. The
    /// turn is only for show: the way goes straight down whatever the rotation.
    /// </summary>
    private void Dive()
    {
        timeAround += Time.Delta;
        if (timeAround < DiveTurnSeconds)
        {
            var turn = Numbers.DeltaAngle(Object.Rotation, NoseTowards(Battle.ShipPosition));
            Object.Rotation += Numbers.MoveTowards(0, turn, DiveTurnSpeed * Time.Delta);
        }

        Object.Position += Vector2.Down * DiveSpeed * Time.Delta;
        var view = Camera.Main.View;
        if (!Bounds.Around(view.Center, view.Size * DiveRange).Contains(Object.Position))
            MoveAroundCompleted();
    }

    /// <summary>
    /// Comes back in above the field at the same x and glides to its place. isMoving is already
    /// false during that glide, so another move may begin; that is why IsFreeToSwap looks for
    /// tweens as well.
    /// </summary>
    private void MoveAroundCompleted()
    {
        (isMoving, isMovingAround, delayMoveAroundCountdown) = (false, false, moveData.delayNextMoveAround);
        (Object.Position, Object.Rotation) = (Object.Position.WithY(DiveReentryHeight), 0);
        Object.TweenLocalMove(localOrginPosition, ReturnSeconds);
    }

    private void MoveSwap()
    {
        isSwapping = true;
        var candidates = Scenes.FindAll<EnemyMoveBasic>().FindAll(other => other.IsFreeToSwap);
        if (RandomHelper.RandomInCollection(candidates) is not { } partner)
            return;

        var (here, there) = (Object.LocalPosition, partner.Object.LocalPosition);
        // Sets the pace for both hops, so the two land together. Neighbours 1.2 apart use 1.2;
        // anything beyond 1.5 counts as 2, which keeps long swaps to about 1.8 seconds.
        var distance = Vector2.Distance(here, there) is <= 1.5f and var near ? near : 2;
        Hop(there, distance).OnComplete(() => (isMoving, delayMoveSwapCountdown) = (false, moveData.nextSwad));
        partner.ForceSwap(here, distance);
    }

    private Tween Hop(Vector2 to, float distance) => Object.TweenLocalJump(to, 1, distance / 1.1f).Eased(Ease.OutSine);

    /// <summary>Enemies are drawn nose down.</summary>
    private float NoseTowards(Vector2 point) => (Object.Position - point).Heading();

    private void Rest() => isMoving = false;

    private void SetSolid(bool solid) => Object.Get<Collider>()?.Enabled = solid;
}
