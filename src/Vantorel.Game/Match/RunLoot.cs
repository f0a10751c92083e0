/*
 * Adds up the pickups of a run: claimed items in one stack per id, and two special items in
 * running totals whose pickups are announced by event. Clear empties the list but keeps the two
 * total stacks, if they exist, and sets them to 0.
 */
namespace Vantorel.Match;

/// <summary>What the player has picked up in one run, for the HUD and the result screens.</summary>
internal sealed class RunLoot
{
    public List<ItemStack> Claimed { get; } = [];
    public ItemStack? DozezedOrezi { get; private set; }
    public ItemStack? Candy { get; private set; }

    public void Claim(ItemStack item)
    {
        if (Claimed.Find(stack => stack.id == item.id) is { } known)
            known.Change(item.amount);
        else
            Claimed.Add(new(item.id, item.amount));
    }

    public void CollectDozezedOrezi(ItemStack item)
    {
        DozezedOrezi = Added(DozezedOrezi, item);
        // The event carries the total so far, not the single pickup.
        EventDispatcher.Instance.Dispatch(new EventKey.OnDozezedOreziItemIngameCollected(DozezedOrezi));
    }

    public void CollectCandy(ItemStack item)
    {
        Candy = Added(Candy, item);
        EventDispatcher.Instance.Dispatch(new EventKey.OnCandyItemIngameCollected(Candy));
    }

    public void Clear()
    {
        Claimed.Clear();
        DozezedOrezi?.Amount = 0;
        Candy?.Amount = 0;
    }

    /// <summary>
    /// The total starts as a stack of its own, so the pickup is left unchanged: 5 and then 3 give
    /// 8. Its id comes from the first pickup.
    /// </summary>
    private static ItemStack Added(ItemStack? total, ItemStack item)
    {
        total ??= new(item.id, 0);
        total.Change(item.amount);
        return total;
    }
}
