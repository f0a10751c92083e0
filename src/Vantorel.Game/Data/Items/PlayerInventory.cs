namespace Vantorel.Data.Items;

/// <summary>The player's own inventory, which announces every change and may hold items without limit.</summary>
public class PlayerInventory : Inventory
{
    private readonly List<int> infiniteItemIds = [];

    public override ItemStack GetItem(int id) => IsInfinite(id) ? new(id, int.MaxValue) : base.GetItem(id);

    public override void Add(params ItemStack[] items)
    {
        base.Add(Finite(items));
        Announce(ActionType.Add, items);
    }

    public override void Remove(params ItemStack[] items)
    {
        base.Remove(Finite(items));
        Announce(ActionType.Remove, items);
    }

    public bool IsInfinite(int id) => infiniteItemIds.Contains(id);

    public void AddInfiniteItem(int id)
    {
        if (IsInfinite(id))
            return;

        infiniteItemIds.Add(id);
        EventDispatcher.Instance.Dispatch(EventKey.OnPlayerInventoryChanged);
    }

    public void RemoveInfiniteItem(int id)
    {
        if (infiniteItemIds.Remove(id))
            EventDispatcher.Instance.Dispatch(EventKey.OnPlayerInventoryChanged);
    }

    public override void LoadFromJson(string? json)
    {
        base.LoadFromJson(json);
        infiniteItemIds.Clear();
        infiniteItemIds.Add(ItemIds.NoRental);
    }

    private static void Announce(ActionType action, ItemStack[] items)
    {
        foreach (var stack in items)
        {
            EventDispatcher.Instance.Dispatch(new EventKey.InventoryChange(action, stack.Id, stack.Amount));
            // TODO(services): for a coin or gem, TrackEarnVirtualCurrency (on Add only) and then SetCoinProperty / SetGemProperty of GetItem(id).Amount; then, for a known item whose Type is not None, TrackItemChage (Gain on Add, Spend on Remove)
        }

        EventDispatcher.Instance.Dispatch(EventKey.OnPlayerInventoryChanged);
        EventDispatcher.Instance.Dispatch(EventKey.OnSaveInventory);
    }

    private ItemStack[] Finite(ItemStack[] items) => Array.FindAll(items, stack => !IsInfinite(stack.Id));
}
