namespace Vantorel.Core.Preloads;

/// <summary>Loads the rigs of all ships and drones, locked or not.</summary>
public sealed class PlayerAppPreload : AppPreloadData
{
    public override void PreloadOnAppOpen()
    {
        foreach (var ship in GameResource.ShipData.GetAllShip().Concat(GameResource.ShipData.GetAllDrone()))
            ship.PreloadOnAppOpen();
    }
}
