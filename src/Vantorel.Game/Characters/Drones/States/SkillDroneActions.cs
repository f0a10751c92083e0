/*
 * Gives the state machine its vocabulary for two skill drones: actions that pass a call on to the
 * character, its mover or its attacker, and decisions that read an answer back. No step holds
 * state of its own; progress lives in the drone's components. The states must therefore start a
 * move before they ask whether it is complete, and prepare an attack before they update it.
 */
using Vantorel.Core.StateMachines;

namespace Vantorel.Characters.Drones.States;

// The gunship's steps: grow into place, loop its path, arm and fire its weapons until its life is out. Each does
// nothing, or answers no, for a character, mover or attacker of another kind.

public sealed class Skill01DroneMoveAppearA : State.Action
{
    public override void Act(StateController controller) =>
        (controller.Character?.Mover as Skill01DroneMove)?.StartAppearMove();
}

public sealed class Skill01DroneStartMoveA : State.Action
{
    public override void Act(StateController controller) =>
        (controller.Character?.Mover as Skill01DroneMove)?.StartMove();
}

/// <summary>
/// Asks the gunship's mover, so the answer concerns whatever move that mover last started, not one
/// that this decision chose.
/// </summary>
public sealed class Skill01DroneMoveCompleteD : Decision
{
    public override bool Decide(StateController controller) =>
        controller.Character?.Mover is Skill01DroneMove mover && mover.HasMoveCompleted();
}

public sealed class Skill01DroneInitializeAttackA : State.Action
{
    public override void Act(StateController controller) =>
        (controller.Character?.Attacker as Skill01DroneAttack)?.InitializeAttack();
}

public sealed class Skill01DroneAttackAction : State.Action
{
    public override void Act(StateController controller) =>
        (controller.Character?.Attacker as Skill01DroneAttack)?.Attack();
}

public sealed class Skill01DroneUpdateAttackA : State.Action
{
    public override void Act(StateController controller) =>
        (controller.Character?.Attacker as Skill01DroneAttack)?.UpdateAttack();
}

/// <summary>The only way the gunship's life runs down.</summary>
public sealed class Skill01DroneCountdownA : State.Action
{
    public override void Act(StateController controller) => (controller.Character as Skill01DroneBase)?.Countdown();
}

/// <summary>
/// Turns true through the drone's own IsDead, which is why the countdown action has to run in the
/// same state for time to pass.
/// </summary>
public sealed class Skill01DroneIsTimeOutLifeD : Decision
{
    public override bool Decide(StateController controller) =>
        controller.Character is Skill01DroneBase drone && drone.IsDead();
}

/// <summary>
/// Lets the transition through unconditionally, whatever the character is.
/// </summary>
public sealed class Skill01DroneCanAppearD : Decision
{
    public override bool Decide(StateController controller) => true;
}

// The laser wings' steps: in, up, along their sweep with the beam, and a burst at the end.

public sealed class Skill08DroneAppearMove : State.Action
{
    public override void Act(StateController controller) =>
        (controller.Character?.Mover as Skill08DroneMove)?.StartAppearMove();
}

public sealed class Skill08DroneStartMoveTop : State.Action
{
    public override void Act(StateController controller) =>
        (controller.Character?.Mover as Skill08DroneMove)?.StartMoveTop();
}

/// <summary>
/// The sweep flies at the mover's appearMoveSpeed, so a call to SetMoveSpeed has to come before
/// this step to affect it.
/// </summary>
public sealed class Skill08DroneStartMoveAttack : State.Action
{
    public override void Act(StateController controller) =>
        (controller.Character?.Mover as Skill08DroneMove)?.StartMoveAttack();
}

/// <summary>
/// One flag serves the way in, the climb and the sweep, and each start clears it. Asked before the
/// next start action has run, this would still answer yes for the previous leg.
/// </summary>
public sealed class Skill08DroneMoveComplete : Decision
{
    public override bool Decide(StateController controller) =>
        controller.Character?.Mover is Skill08DroneMove mover && mover.HasMoveCompleted();
}

public sealed class Skill08DroneStartAttack : State.Action
{
    public override void Act(StateController controller) =>
        (controller.Character?.Attacker as Skill08DroneAttack)?.StartAttack();
}

public sealed class Skill08DroneAttackUpdate : State.Action
{
    public override void Act(StateController controller) =>
        (controller.Character?.Attacker as Skill08DroneAttack)?.AttackUpdate();
}

public sealed class Skill08DroneEndAttack : State.Action
{
    public override void Act(StateController controller) =>
        (controller.Character?.Attacker as Skill08DroneAttack)?.EndAttack();
}

/// <summary>A wing never reports itself dead: its states must end here.</summary>
public sealed class Skill08DroneDie : State.Action
{
    /// <summary>
    /// Die sets off the explosions, recycles the wing and shakes the camera, so no later step
    /// should count on the wing still being in the field.
    /// </summary>
    public override void Act(StateController controller) => (controller.Character as Skill08DroneBase)?.Die();
}

/// <summary>
/// Answers yes without looking at the wing, so appearing waits for nothing.
/// </summary>
public sealed class Skill08DroneCanAppearDecision : Decision
{
    public override bool Decide(StateController controller) => true;
}
