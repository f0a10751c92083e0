namespace Vantorel.Data.Vips;

/// <summary>Gives the player an endless supply of an item.</summary>
public class InfiniteItemAction : GameAction
{
    public int id;

    public override void Execute(object? user, Action? onCompleted) => GameResource.PlayerInventory.AddInfiniteItem(id);
}
