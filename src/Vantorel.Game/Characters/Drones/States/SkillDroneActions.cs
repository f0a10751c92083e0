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
