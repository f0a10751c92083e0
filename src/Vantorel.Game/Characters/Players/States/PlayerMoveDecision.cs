/*
 * Lets a state machine choose its transitions by the state of the ship's flight. The base class
 * checks the kind of mover once, and each sealed decision passes one question on to it.
 */
using Vantorel.Core.StateMachines;

namespace Vantorel.Characters.Players.States;

/// <summary>A question for the ship's mover. For any other character the answer is no.</summary>
public abstract class PlayerMoveDecision : Decision
{
    public sealed override bool Decide(StateController controller) =>
        controller.Character?.Mover is PlayerMoveBase mover && Decide(mover);

    protected abstract bool Decide(PlayerMoveBase mover);
}

public sealed class PlayerCanMoveAppearDecision : PlayerMoveDecision
{
    protected override bool Decide(PlayerMoveBase mover) => mover.CanMoveAppear();
}

public sealed class PlayerMoveAppearCompleteDecision : PlayerMoveDecision
{
    protected override bool Decide(PlayerMoveBase mover) => mover.HasMoveAppearComplete();
}

/// <summary>
/// Asking this, or its counterpart below, also reads the pointer and can dispatch touch events.
/// </summary>
public sealed class PlayerCanMoveControlDecision : PlayerMoveDecision
{
    protected override bool Decide(PlayerMoveBase mover) => mover.CanMoveControl();
}

public sealed class PlayerMoveControlCompleteDecision : PlayerMoveDecision
{
    protected override bool Decide(PlayerMoveBase mover) => mover.HasMoveControlComplete();
}
