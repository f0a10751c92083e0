namespace Vantorel.Characters.Enemies.Placed;

/// <summary>Lets a gunner sink, except while it is frozen.</summary>
public sealed class EnemyE2Move : FreezableMove
{
    public float speed;

    public override bool CanMove() => !IsFrozen;

    public override bool IsMoving() => !IsFrozen;

    public override void Move() => Fall(speed);

    public override bool HasMoveCompleted() => HasFallenOut;

    protected override void OnStarted() => speed *= 1 - SlowBonus;
}
