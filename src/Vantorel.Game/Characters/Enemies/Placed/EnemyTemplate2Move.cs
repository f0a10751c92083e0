namespace Vantorel.Characters.Enemies.Placed;

/// <summary>Flies a path in, and then to wherever the ship is, with a rest after each move.</summary>
public sealed class EnemyTemplate2Move : FreezableMove
{
    public required Vector2[] pathAppear;
    public float appearDuration;
    public float moveToCharDuration;
    public float moveToCharDelay;

    private bool isMoving;
    private bool isFirstTimeAppear = true;
    private float moveToCharCountdown;

    private bool AppearsNext => isFirstTimeAppear && !IsFrozen;

    /// <summary>Frost holds back its entry, but not a chase that is due.</summary>
    public override bool CanMove() => !isMoving && (AppearsNext || moveToCharCountdown <= 0);

    public override bool HasMoveCompleted() => !isMoving;

    public override bool IsMoving() => isMoving;

    public override void Countdown() => RunDown(ref moveToCharCountdown);

    public override void Move()
    {
        isMoving = true;
        var move = AppearsNext ? Appear() : Chase();
        move?.Eased(Ease.Linear).OnComplete(() => (isMoving, moveToCharCountdown) = (false, moveToCharDelay));
    }

    private PathTween Appear()
    {
        isFirstTimeAppear = false;
        return Object.TweenPath(pathAppear, appearDuration * (1 + SlowBonus)).Curved();
    }

    private Tween? Chase() =>
        Character?.target is { } target
            ? Object.TweenMove(target.Position, moveToCharDuration + Rng.Range(-1f, 1f))
            : null;
}
