namespace Vantorel.Missions.Conditions;

/// <summary>Holds until the player owns a ship.</summary>
public class CheckShipLocked : GameCondition
{
    /// <summary>Its item id.</summary>
    public int ship;

    public override bool CheckCondition(object? target) =>
        !GameResource.ShipData.GetAllShip().Any(each => each.id == ship && each.IsUnlocked);
}
