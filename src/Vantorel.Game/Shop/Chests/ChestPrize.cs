namespace Vantorel.Shop.Chests;

/// <summary>
/// One kind of thing that a chest may hold, as its card shows it: the amount of its first entry, and whether another
/// entry holds more of it, which the chest's details list with their chances.
/// </summary>
public sealed record ChestPrize(ItemStack First, bool MayBeMore) : IItemInstance
{
    public IItem? Item => First.Item;
    public int Amount => First.Amount;
    public bool IsEmpty => First.IsEmpty;

    /// <summary>Each kind once, in the order the chest's shown boxes first name it.</summary>
    public static ChestPrize[] Of(ItemChest chest)
    {
        ItemStack[] entries = [.. chest.GetAllItem(ignoreHideGroup: true)];
        return
        [
            .. entries
                .DistinctBy(stack => stack.Id)
                .Select(first => new ChestPrize(first, entries.Any(other => IsMoreOf(other, first)))),
        ];
    }

    private static bool IsMoreOf(ItemStack other, ItemStack first) =>
        other.Id == first.Id && other.Amount > first.Amount;
}
