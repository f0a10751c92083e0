namespace Vantorel.Pvp.Screens;

/// <summary>The picture of a ship that a peer names. Ids below the first ship mean the first ship.</summary>
public static class PvPShipIcon
{
    /// <summary>None for an id that the catalogue lacks, so that a peer's value can only leave the picture as it is.</summary>
    public static Sprite? Of(int shipId, int skinIndex = 0, int firstShip = PvPPlayer.StartShip)
    {
        var ship = GameResource.ShipData.GetShipById(Math.Max(shipId, firstShip));
        return ship?.skins.ElementAtOrDefault(skinIndex)?.Icon;
    }
}
