/*
 * Holds one slot for each counted id and turns it to and from the profile text. Add sorts stacks
 * by kind: cards and ships change their own unlock state, and other known items go through Count
 * into a slot. Loading takes another path, from ReadStacks to AddInitialize, which only counts and
 * never unlocks. PrefData.IsConvertCurrency decides whether loaded coins and gems are still to be
 * converted, so its order against loading matters.
 */
using Vantorel.Data.Cards;

namespace Vantorel.Data.Items;

/// <summary>Counts items. Adding a card or a ship unlocks the level or skin that its amount names instead.</summary>
public class Inventory : Asset, ISaveable
{
    /// <summary>What a coin or gem of the earliest profiles is worth now.</summary>
    private const int OldCurrencyRate = 10;

    /// <summary>
    /// Slots stay in the order in which their ids were first counted, and GetAllItem and the saved
    /// text follow it.
    /// </summary>
    private readonly OrderedDictionary<int, ItemSlot> itemDictionary = [];

    public void Initialize(params ItemStack[] items)
    {
        // Starts from nothing, unlike AddInitialize. Stacks that repeat an id add up in one slot.
        itemDictionary.Clear();
        foreach (var stack in items.Where(stack => !stack.IsEmpty))
            SlotOf(stack.Id).Stack(stack.Amount);
    }

    /// <summary>Counts saved stacks, on top of what is already held.</summary>
    public void AddInitialize(params ItemStack[] items)
    {
        // Ids that the item database does not know are dropped, so they are also gone from the
        // next save.
        foreach (var stack in items.Where(stack => ItemDatabase.Constains(stack.Id)))
        {
            var isOldCurrency = stack.Id is ItemIds.Coin or ItemIds.Gem && !PrefData.IsConvertCurrency;
            var slot = SlotOf(stack.Id);
            // Negative amounts count as 0, and the long factor keeps the multiplication from
            // overflowing an int. Before conversion, 250 saved coins become 2500; afterwards they
            // stay 250.
            slot.Change(Math.Max(0L, stack.Amount) * (isOldCurrency ? OldCurrencyRate : 1));
            if (Logs.IsEnable())
                Logs.Log($"<color=red>[INVENTORY]</color> init amount {NameOf(slot)}: {slot.Amount} (Id: {slot.Id})");
        }
    }

    public virtual void Add(params ItemStack[] items)
    {
        foreach (var stack in items)
        {
            switch (stack.Item)
            {
                case ItemCard card:
                    // An amount of 3 unlocks the third level and fully upgrades the first two. An
                    // amount outside the ladder finds no level, and UnlockTo then changes nothing.
                    card.UnlockTo(card.GetCardLevel(stack.Amount));
                    LogUnlock(card.DisplayName);
                    break;
                // Skins are indexed from 0, so an amount of 1 means the skin at index 0.
                case Ship ship when ship.GetSkinByIndex(stack.Amount - 1) is { } skin:
                    skin.Unlock();
                    LogUnlock(skin.ShipName);
                    break;
                // Leaves out unknown items, and also ships whose amount names no skin, which would
                // otherwise be counted as plain items.
                case not (null or Ship):
                    Count(stack);
                    break;
            }
        }
    }

    public virtual void Remove(params ItemStack[] items)
    {
        foreach (var stack in items)
        {
            // An id that was never counted is skipped, and no slot is made for it.
            if (!itemDictionary.TryGetValue(stack.Id, out var slot))
                continue;

            slot.Destack(stack.Amount);
            if (Logs.IsEnable())
                Logs.Log($"[INVENTORY] -{stack.Amount} {NameOf(slot)}, cur amount: {slot.Amount}");
        }
    }

    /// <summary>Looks at what is counted only: an infinite item is no more enough than any other.</summary>
    public bool IsEnough(params IEnumerable<ItemStack> items) =>
        items.All(stack => itemDictionary.TryGetValue(stack.Id, out var slot) && slot.Amount >= stack.Amount);

    /// <summary>
    /// A new stack each time, with 0 for an id not held, so changing the result leaves the count
    /// alone.
    /// </summary>
    public virtual ItemStack GetItem(int id) => new(id, itemDictionary.GetValueOrDefault(id)?.Amount ?? 0);

    public IEnumerable<ItemStack> GetItems(params IEnumerable<int> ids) => ids.Select(GetItem);

    /// <summary>
    /// These are the live slots, not copies as in GetItem.
    /// </summary>
    public IEnumerable<ItemSlot> GetAllItem() => itemDictionary.Values;

    public string SaveToJson() => SavedJson.Write(new SaveData { i = [.. GetAllItem()] });

    public virtual void LoadFromJson(string? json)
    {
        // Must come before the flag is set, because AddInitialize reads it to decide on the
        // conversion. If the text does not read, the exception leaves the flag as it was.
        AddInitialize(ReadStacks(json));
        PrefData.IsConvertCurrency = true;
    }

    /// <summary>A text that does not read throws, so that the profile that holds it is known to be damaged.</summary>
    private static ItemStack[] ReadStacks(string? json) =>
        SavedJson.Read<SaveDataOld>(json)?.items is { } old
            ? [.. old.Select(entry => new ItemStack(entry.item, entry.amount))]
            : SavedJson.Read<SaveData>(json)?.i ?? [];

    private static string NameOf(ItemStack stack) => Localization.Transition(stack.DisplayName ?? "");

    private static void LogUnlock(string nameKey)
    {
        if (Logs.IsEnable())
            Logs.Log("[INVENTORY] Unlock " + Localization.Transition(nameKey));
    }

    private void Count(ItemStack stack)
    {
        var slot = SlotOf(stack.Id);
        slot.Stack(stack.Amount);
        if (Logs.IsEnable())
            Logs.Log($"[INVENTORY] +{stack.Amount} {NameOf(slot)} (Id: {slot.Id}), cur amount: {slot.Amount}");
    }

    /// <summary>
    /// Makes an empty slot on first use, so call it only when something is to be counted; a mere
    /// question should not add an id.
    /// </summary>
    private ItemSlot SlotOf(int id) =>
        itemDictionary.TryGetValue(id, out var slot) ? slot : itemDictionary[id] = new(id, 0);

    private sealed class SaveData
    {
        public ItemStack[]? i;
    }

    /// <summary>
    /// Tried first when reading: a text with an items array is taken as this form, and any other is
    /// read as SaveData. Saving writes only SaveData.
    /// </summary>
    private sealed class SaveDataOld
    {
        public OldEntry[]? items = null;
    }

    private sealed class OldEntry
    {
        public int item = 0;
        public int amount = 0;
    }
}
