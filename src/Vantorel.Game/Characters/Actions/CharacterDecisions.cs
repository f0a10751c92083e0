/*
 * Answers a state machine's questions by passing each to the controller's character or that
 * character's mover. Where the character or mover is missing, the answer is false rather than an
 * error.
 */
using Vantorel.Core.StateMachines;

namespace Vantorel.Characters.Actions;

// The questions that any character's states can ask.

public sealed class CanMoveDecision : Decision
{
    public override bool Decide(StateController controller) => controller.Character?.Mover?.CanMove() ?? false;
}

public sealed class MoveCompleteDecision : Decision
{
    public override bool Decide(StateController controller) => controller.Character?.Mover?.HasMoveCompleted() ?? false;
}

public sealed class IsDeadDecision : Decision
{
    public override bool Decide(StateController controller) => controller.Character?.IsDead() ?? false;
}
