namespace Vantorel.Data.Items;

/// <summary>A pass to fly a ship for one match.</summary>
public class ItemShipConsume : ItemConsume
{
    public required Ship ship;

    public Ship Ship => ship;
}
