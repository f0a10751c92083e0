using Vantorel.Core.StateMachines;

namespace Vantorel.Characters.Drones.States;

// The steps of the gunship's states: grow into place, loop its path, fire.

public sealed class Skill01AppearAction : State.Action
{
    public override void Act(StateController controller) =>
        (controller.Character?.Mover as Skill01DroneMove)?.StartAppearMove();
}

public sealed class Skill01LoopAction : State.Action
{
    public override void Act(StateController controller) =>
        (controller.Character?.Mover as Skill01DroneMove)?.StartMove();
}

public sealed class Skill01AttackAction : State.Action
{
    public override void Act(StateController controller)
    {
        if (controller.Character?.Attacker is not Skill01DroneAttack attack)
            return;
        attack.Attack();
        attack.UpdateAttack();
    }
}

// The laser wings' steps: in, up, and along their sweep.

public sealed class Skill08AppearAction : State.Action
{
    public override void Act(StateController controller) =>
        (controller.Character?.Mover as Skill08DroneMove)?.StartAppearMove();
}

public sealed class Skill08MoveTopAction : State.Action
{
    public override void Act(StateController controller) =>
        (controller.Character?.Mover as Skill08DroneMove)?.StartMoveTop();
}

public sealed class Skill08StartAttackAction : State.Action
{
    public override void Act(StateController controller)
    {
        (controller.Character?.Mover as Skill08DroneMove)?.StartMoveAttack();
        (controller.Character?.Attacker as Skill08DroneAttack)?.StartAttack();
    }
}

public sealed class Skill08AttackAction : State.Action
{
    public override void Act(StateController controller) =>
        (controller.Character?.Attacker as Skill08DroneAttack)?.AttackUpdate();
}

public sealed class Skill08EndAttackAction : State.Action
{
    public override void Act(StateController controller) =>
        (controller.Character?.Attacker as Skill08DroneAttack)?.EndAttack();
}
