namespace Vantorel.Characters.Drones;

/// <summary>Closes in on its place beside the ship, faster the further it is.</summary>
public class DroneMoveBase : CharacterMoveBase
{
    public float movementSpeed = 6;

    public DroneBase? Drone => Character as DroneBase;

    public override void Move()
    {
        if (Drone?.Owner is { } owner)
            Move(owner.Object.Position, movementSpeed);
    }

    /// <summary>Covers a share of what is left of the way in each frame.</summary>
    public virtual void Move(Vector2 target, float speed) =>
        Object.Position = Vector2.Lerp(Object.Position, target, Math.Clamp(Time.Delta * speed, 0, 1));

    public override bool CanMove() => true;

    public override bool HasMoveCompleted() => true;

    public override bool IsMoving() => true;
}
