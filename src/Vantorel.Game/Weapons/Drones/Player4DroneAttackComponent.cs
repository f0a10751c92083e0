namespace Vantorel.Weapons.Drones;

/// <summary>
/// The beam of a drone that ship 4 releases: aimed once, when it starts burning, at the target that the ship hands
/// over, or ten units straight up without one.
/// </summary>
public class Player4DroneAttackComponent : Drone4AttackComponent
{
    private const float UnaimedReach = 10;

    private SceneObject? target;
    private Vector2 targetPos;

    public void SetTarget(SceneObject? newTarget) => target = newTarget;

    protected override void SwitchOn()
    {
        targetPos = Object.Position + Vector2.Up * UnaimedReach;
        base.SwitchOn();
    }

    protected override void Burn(bool firstStep)
    {
        if (firstStep && target.Exists())
            targetPos = target.Position;

        boxSize = new(BoxSize, BoxDepth);
        var way = targetPos - Object.Position;
        var hit = Casts.Box(firePoint.Position, boxSize, 0, way, way.Length(), layerEnemy);
        if (hit is { } struck)
        {
            struck.Object.Get<ITakeHit>()?.TakeHit(DamageBullet(0));
            laseRender.SetPoints(firePoint.LocalPosition, laseRender.Object.ToLocal(struck.Point));
            hitEffect.Object.Position = struck.Point;
            hitEffect.Play();
        }
        else
        {
            laseRender.SetPoints(Vector2.Zero, Vector2.Zero);
            hitEffect.Stop(clear: true);
        }
    }
}
