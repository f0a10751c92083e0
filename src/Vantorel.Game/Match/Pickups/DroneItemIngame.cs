using Vantorel.Characters.Drones;
using Vantorel.Characters.Players;

namespace Vantorel.Match.Pickups;

/// <summary>Calls a drone to the ship's side.</summary>
public sealed class DroneItemIngame : DropItemIngameController
{
    private const float LifeTime = 10;
    private static readonly Vector2 FirstOffset = new(-1.5f, 0);

    public required Drone drone;

    /// <summary>The drone's pictures too, and those of what it fires and leaves behind, so that a claim does not wait for them.</summary>
    public override void PreloadStartIngame()
    {
        base.PreloadStartIngame();
        _ = Preload.Pictures(drone.CurrentTemplate);
    }

    public override void Claim(PlayerBase player)
    {
        if (drone.CurrentTemplate is { } template)
            EquipDrone(player, template, Object.Position);
    }

    /// <summary>
    /// At most two drones fly this way: a drone of a kind already out only lives longer, and a third takes the place
    /// of the one that has been out longest.
    /// </summary>
    public static DroneBase? EquipDrone(PlayerBase player, SceneObject template, Vector2 position)
    {
        if (template.Get<DroneBase>() is not { } kind)
            return null;

        var drones = DroneBase.CurrentDrones;
        foreach (var other in drones)
        {
            if (other.Exists() && other.droneData is not null && other.droneData == kind.droneData)
            {
                other.ResetLifeTime();
                return other;
            }
        }

        return DroneBase.Launch(kind, player, position, LifeTime, NextOffset(drones));
    }

    private static Vector2 NextOffset(IReadOnlyList<DroneBase> drones)
    {
        DroneBase? oldest = null;
        var count = 0;
        foreach (var other in drones)
        {
            if (!other.Exists())
                continue;
            count++;
            if (oldest is null || other.Elapsed > oldest.Elapsed)
                oldest = other;
        }

        if (count == 0 || oldest is null)
            return FirstOffset;
        if (count == 1)
            return oldest.Offset with { X = -oldest.Offset.X };

        var offset = oldest.Offset;
        oldest.Kill();
        return offset;
    }
}
