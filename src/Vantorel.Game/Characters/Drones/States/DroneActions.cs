using Vantorel.Core.StateMachines;

namespace Vantorel.Characters.Drones.States;

// The steps of a drone's states: rise into place, then keep beside the ship.

public sealed class DroneMoveAppearAction : State.Action
{
    public override void Act(StateController controller) => (controller.Character as DroneBase)?.MoveAppear();
}

/// <summary>Keeps to the drone's place beside the ship, but never closer than a unit to the edge of the view.</summary>
public sealed class DroneFollowAction : State.Action
{
    private const float Margin = 1;

    public override void Act(StateController controller)
    {
        if (controller.Character is not DroneBase { Owner: { } owner } drone || drone.Mover is not DroneMoveBase mover)
            return;

        var place = owner.Object.Position + drone.Offset;
        if (drone.GameCamera is { } camera)
        {
            var (min, max) = camera.View;
            place = Vector2.Clamp(place, min + new Vector2(Margin), max - new Vector2(Margin));
        }

        mover.Move(place, mover.movementSpeed);
    }
}

public sealed class DroneMoveAppearCompleteDecision : Decision
{
    public override bool Decide(StateController controller) =>
        controller.Character is DroneBase { MoveAppearCompleted: true };
}
