/*
 * Lets a state machine start the ship's entry flight or steer it by one step; characters with
 * another kind of mover are left alone.
 */
using Vantorel.Core.StateMachines;

namespace Vantorel.Characters.Players.States;

public sealed class PlayerMoveAppearAction : State.Action
{
    public override void Act(StateController controller) =>
        (controller.Character?.Mover as PlayerMoveBase)?.MoveAppear();
}

public sealed class PlayerMoveControlAction : State.Action
{
    public override void Act(StateController controller) =>
        (controller.Character?.Mover as PlayerMoveBase)?.MoveControl();
}
