namespace Vantorel.Weapons.Drones;

/// <summary>Never fires: when its drone dies, it sends out a clone that dives and blasts the whole wave.</summary>
public class Drone8Boom : DroneAttackComponent
{
    public Drone8Clone? cloneDrone;

    public override bool CanAttack() => false;

    public override void Attacking() { }

    public override void PreloadStartIngame()
    {
        if (cloneDrone is null)
            return;
        cloneDrone.Object.Active = false;
        cloneDrone.CreatePool(1);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Character.AddOnDie(OnOwnerDie);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (Character.Exists())
            Character.RemoveOnDie(OnOwnerDie);
    }

    private void OnOwnerDie()
    {
        if (cloneDrone is null)
            return;
        var clone = cloneDrone.Spawn(firePoint.Position);
        clone.currentLevel = CurrentLevel;
    }
}
