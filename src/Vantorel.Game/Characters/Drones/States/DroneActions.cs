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

    /// <summary>The squared distance within which it stays put rather than jitter about its place.</summary>
    private const float CloseEnough = 0.1f;

    public override void Act(StateController controller)
    {
        if (controller.Character is not DroneBase { Owner: { } owner, GameCamera: { } camera } drone)
            return;

        var (min, max) = camera.View;
        var place = Vector2.Clamp(
            owner.Object.Position + drone.Offset,
            min + new Vector2(Margin),
            max - new Vector2(Margin)
        );
        if (
            Vector2.DistanceSquared(drone.Object.Position, place) < CloseEnough
            || drone.Mover is not DroneMoveBase mover
        )
            return;

        mover.Move(place, mover.movementSpeed);
    }
}

public sealed class DroneMoveAppearComplete : Decision
{
    public override bool Decide(StateController controller) =>
        controller.Character is DroneBase { MoveAppearCompleted: true };
}
