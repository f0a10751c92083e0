namespace Vantorel.Characters.Drones;

/// <summary>The drone that throws a boomerang: it outlives its time until the boomerang is back.</summary>
public class Drone10 : DroneBase
{
    private bool isAttacking;

    public bool IsAttacking => isAttacking;

    public void SetAttacking(bool attacking) => isAttacking = attacking;

    public override bool IsDead() => !isAttacking && base.IsDead();
}
