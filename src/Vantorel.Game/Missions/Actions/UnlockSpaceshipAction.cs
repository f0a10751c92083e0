using Vantorel.Data.Modes;

namespace Vantorel.Missions.Actions;

/// <summary>Gives the player ships, and chooses the last new one for the next match.</summary>
public class UnlockSpaceshipAction : GameAction
{
    public Ship[] ships = [];

    private IEnumerable<Ship> Locked => ships.Where(ship => !ship.IsUnlocked);

    /// <summary>The ships that it would give. Take them into a list before executing it.</summary>
    public IEnumerable<ItemStack> GetRewards() => Locked.Select(ship => new ItemStack(ship.id, 1));

    public override void Execute(object? user, Action? onCompleted)
    {
        foreach (var ship in Locked)
        {
            SeasonGameData.Instance.usedShipConsume = ship.GetIDShipConsume();
            ship.Unlock();
        }
    }
}
