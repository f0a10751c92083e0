using Vantorel.Characters.Enemies;
using Vantorel.Core.StateMachines;

namespace Vantorel.Characters.Actions;

// The steps that any character's states can take. They hold nothing, so one asset of each serves everybody.

public sealed class AttackAction : State.Action
{
    public override void Act(StateController controller) => controller.Character?.Attack();
}

public sealed class CountdownAction : State.Action
{
    public override void Act(StateController controller) => controller.Character?.Countdown();
}

public sealed class DieAction : State.Action
{
    public override void Act(StateController controller) => controller.Character?.Die();
}

public sealed class LookTargetAction : State.Action
{
    public override void Act(StateController controller) => controller.Character?.LookTarget();
}

public sealed class FindTargetAction : State.Action
{
    public override void Act(StateController controller) => controller.Character?.Attacker?.FindTarget();
}

public sealed class MoveAction : State.Action
{
    public override void Act(StateController controller) => controller.Character?.Mover?.Move();
}

/// <summary>Moves only when the mover is willing.</summary>
public sealed class AutoMoveAction : State.Action
{
    public override void Act(StateController controller)
    {
        if (controller.Character?.Mover is { } mover && mover.CanMove())
            mover.Move();
    }
}

/// <summary>Takes an enemy off the field without killing it.</summary>
public sealed class DestroyAction : State.Action
{
    public override void Act(StateController controller) =>
        (controller.Character as EnemyBase)?.Destroy(withExplosion: false);
}
