using Vantorel.Weapons.Drones;

namespace Vantorel.Characters.Drones;

/// <summary>
/// A beam drone that ship 4 leads while it is evolved. It belongs to the ship rather than to the catalogue, so it is
/// not counted among the drones out, and it fights with the stats of the ship.
/// </summary>
public class Player4Drone : DroneBase
{
    public Player4DroneAttackComponent[] attackComponents = [];

    public void SetTarget(SceneObject? target)
    {
        foreach (var beam in attackComponents)
            beam.SetTarget(target);
    }

    public override Stat? GetStat(int statType) => Owner?.GetStat(statType);

    protected override void OnSpawn() { }

    protected override void OnDead() { }
}
