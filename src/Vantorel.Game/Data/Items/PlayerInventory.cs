/*
 * Wraps the base inventory's changes with events, a save request and analytics. Add and Remove
 * first pass the stacks of finite items to the base, then announce all the stacks, endless ones
 * included. Endless items are held in a separate list of ids, which GetItem checks before it asks
 * the base for an amount.
 */
using System.Globalization;

namespace Vantorel.Data.Items;

/// <summary>The player's own inventory, which announces every change and may hold items without limit.</summary>
public class PlayerInventory : Inventory
{
    private readonly List<int> infiniteItemIds = [];

    /// <summary>
    /// An endless item gets a fresh stack on each call, so changing that stack alters nothing held
    /// here.
    /// </summary>
    public override ItemStack GetItem(int id) => IsInfinite(id) ? new(id, int.MaxValue) : base.GetItem(id);

    public override void Add(params ItemStack[] items)
    {
        // The base changes before anything is announced, because Track reads the new totals back
        // through GetItem.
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
        // Keeps each id in the list once, so that a single RemoveInfiniteItem ends it.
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
        // Endless items granted earlier do not outlast a load and must be granted again after it;
        // only NoRental is put back.
        infiniteItemIds.Clear();
        infiniteItemIds.Add(ItemIds.NoRental);
    }

    private void Announce(ActionType action, ItemStack[] items)
    {
        foreach (var stack in items)
        {
            EventDispatcher.Instance.Dispatch(new EventKey.InventoryChange(action, stack.Id, stack.Amount));
            Track(action, stack);
        }

        // Sent once for each call, after the events of its single stacks, so a call with many
        // stacks asks for one save.
        EventDispatcher.Instance.Dispatch(EventKey.OnPlayerInventoryChanged);
        EventDispatcher.Instance.Dispatch(EventKey.OnSaveInventory);
    }

    private void Track(ActionType action, ItemStack stack)
    {
        var gained = action == ActionType.Add;
        if (gained && GameTracking.CurrencyOf(stack) is { } currency)
            GameTracking.TrackEarnVirtualCurrency(currency, stack.Amount.ToString(CultureInfo.InvariantCulture));

        // Reports the total now held, not the change: gaining 50 coins on top of 100 reports 150.
        if (stack.Id == ItemIds.Coin)
            GameUserPropertie.SetCoinProperty(GetItem(stack.Id).Amount);
        else if (stack.Id == ItemIds.Gem)
            GameUserPropertie.SetGemProperty(GetItem(stack.Id).Amount);

        // Unknown ids and items of type None are not reported. The amount is passed as it stands,
        // and the action alone tells a gain from a spend.
        if (stack.Item is { Type: not ItemType.None } item)
        {
            var change = gained ? ItemAction.Gain : ItemAction.Spend;
            GameTracking.TrackItemChage(
                change,
                item.Type,
                item.Id.ToString(CultureInfo.InvariantCulture),
                stack.Amount
            );
        }
    }

    private ItemStack[] Finite(ItemStack[] items) => Array.FindAll(items, stack => !IsInfinite(stack.Id));
}
