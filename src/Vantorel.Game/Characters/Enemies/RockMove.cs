/*
 * Drops a rock at a steady speed until HasFallenOut is true.
 */
namespace Vantorel.Characters.Enemies;

/// <summary>Lets a rock fall.</summary>
public sealed class RockMove : EnemyMoveBase
{
    public float speed;

    /// <summary>
    /// The slow bonus is taken off once, here: 5 with a SlowBonus of 0.2 is stored as 4.
    /// </summary>
    public void SetSpeed(float speed) => this.speed = speed * (1 - SlowBonus);

    public override bool CanMove() => true;

    public override bool IsMoving() => true;

    public override void Move() => Fall(speed);

    public override bool HasMoveCompleted() => HasFallenOut;
}
