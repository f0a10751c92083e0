namespace Vantorel.UI.Ships;

/// <summary>
/// Whether the player holds a price, by the amount held: an empty price is always met, and an item held without
/// end always pays, which the inventory's own test refuses.
/// </summary>
internal static class Holdings
{
    public static bool Holds(ItemStack cost) => GameResource.PlayerInventory.GetItem(cost.Id).Amount >= cost.Amount;

    public static bool HoldsAll(IEnumerable<ItemStack> costs) => costs.All(Holds);
}
