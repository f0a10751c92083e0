using Vantorel.Missions.LiveEvents;

namespace Vantorel.Data.Items;

/// <summary>
/// Turns rewards into what the player receives. Results are lazy and roll again each time they are walked, so take
/// them into a list once: <c>rewards.Open().Stack().ToArray()</c>.
/// </summary>
public static class ItemChestExtension
{
    /// <summary>The contents of chests that open on collection; any other stack as it is.</summary>
    public static IEnumerable<ItemStack> Open(this ItemStack item) =>
        item.Item is ItemChest { openWhenCollect: true } chest
            ? Enumerable.Repeat(chest, item.Amount).SelectMany(Open)
            : [item];

    public static IEnumerable<ItemStack> Open(this IEnumerable<ItemStack> items) => items.SelectMany(Open);

    public static IEnumerable<ItemStack> Open(this ItemChest chest)
    {
        if (
            GameResource.GameEventData.GetEventData<DozezedOreziEvent>() is { IsActive: true } space
            && space.TryGetChestReward(chest.Id, out var stardust)
        )
            yield return new ItemStack(stardust.Id, stardust.Amount);

        foreach (var group in chest.groups)
        {
            foreach (var stack in group.WonBy(Rng.Value)?.Open() ?? [])
                yield return stack;
        }
    }

    /// <summary>One new stack for each id, in the order in which the ids first appear.</summary>
    public static IEnumerable<ItemStack> Stack(this IEnumerable<ItemStack> items)
    {
        var totals = new OrderedDictionary<int, ItemStack>();
        foreach (var stack in items)
        {
            if (!totals.TryGetValue(stack.Id, out var total))
                total = totals[stack.Id] = new(stack.Id, 0);
            total.Change(stack.Amount);
        }

        foreach (var total in totals.Values)
            yield return total;
    }
}
