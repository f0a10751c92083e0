using Vantorel.Characters.Players;

namespace Vantorel.Match.Pickups;

/// <summary>Calls a drone to the ship's side.</summary>
public sealed class DroneItemIngame : DropItemIngameController
{
    public required Drone drone;

    public override void Claim(PlayerBase player)
    {
        // TODO(drones): the static EquipDrone(player, template, position), with the DroneBase of drone.CurrentTemplate
    }
}
