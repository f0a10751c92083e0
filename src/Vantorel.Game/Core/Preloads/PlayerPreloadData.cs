using Vantorel.Data.Modes;

namespace Vantorel.Core.Preloads;

/// <summary>Fills the pools of the player, and of every weapon and drone that they may bring.</summary>
public sealed class PlayerPreloadData : FirstTimeIngamePreloadData
{
    public SceneObject? player;

    public override void PreloadStartIngame()
    {
        var ships = GameResource.ShipData;
        Prepare(player);
        foreach (var ship in ships.GetAllShip(ignoreLocked: true).Concat(ships.GetAllDrone(ignoreLocked: true)))
            Prepare(ship.CurrentTemplate);

        if (ships.GetDroneById(SeasonGameData.Instance.startDroneId) is { IsUnlocked: false } lent)
            Prepare(lent.CurrentTemplate);
    }

    private static void Prepare(SceneObject? template) => template?.Get<IIngamePreloadable>()?.PreloadStartIngame();
}
