using Vantorel.Characters.Drones;
using Vantorel.Characters.Players;
using Vantorel.Characters.Players.Attacks;
using Vantorel.Data.Modes;

namespace Vantorel.Core.Preloads;

/// <summary>Fills the pools of the player, and of every weapon and drone that they may bring.</summary>
public sealed class PlayerPreloadData : FirstTimeIngamePreloadData
{
    public PlayerBase? player;

    public override void PreloadStartIngame()
    {
        var ships = GameResource.ShipData;
        player?.PreloadStartIngame();
        // Most ships fire through a PlayerAttackBase; the last one has an attack object of its own kind.
        foreach (var ship in ships.GetAllShip(ignoreLocked: true))
            ship.CurrentTemplate?.Get<ShipAttackDriver>()?.PreloadStartIngame();
        foreach (var drone in ships.GetAllDrone(ignoreLocked: true))
            PrepareDrone(drone.CurrentTemplate);

        if (ships.GetDroneById(SeasonGameData.Instance.startDroneId) is { IsUnlocked: false } lent)
            PrepareDrone(lent.CurrentTemplate);
    }

    private static void PrepareDrone(SceneObject? template) => template?.Get<DroneBase>()?.PreloadStartIngame();
}
