using System.Globalization;
using System.Reflection;

namespace Vantorel.Data.Items;

/// <summary>
/// An amount of an item: the form of every cost, reward and drop. Content writes it as <c>500 Coin</c>, with a name from
/// <see cref="ItemIds"/>, or as <c>[id, amount]</c>.
/// </summary>
public class ItemStack : IItemInstance, IItem, EventParams, IContentText<ItemStack>
{
    /// <summary>Shared, so it must never be changed.</summary>
    public static readonly ItemStack Empty = new();

    [SavedAs("i")]
    public int id;

    [SavedAs("a")]
    public int amount;

    public ItemStack() { }

    public ItemStack(int itemId, int amount)
    {
        id = itemId;
        Amount = amount;
    }

    public int Id => id;

    public int Amount
    {
        get => amount;
        set => amount = Math.Max(0, value);
    }

    public bool IsEmpty => id == ItemDatabase.NoneId || amount <= 0;

    public Item? Item => ItemDatabase.Find(id);
    public string? DisplayName => Item?.DisplayName;
    public string? DisplayDescription => Item?.DisplayDescription;
    public Sprite? Icon => Item?.Icon;
    public string? IconRichText => Item?.IconRichText;

    public int UniqueueId => id ^ (amount + 7);

    IItem? IItemInstance.Item => Item;

    public static ItemStack FromText(string text)
    {
        if (
            text.Split(' ') is not [var number, var name]
            || !int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var amount)
        )
            throw new FormatException($"'{text}' is no stack; write one as '500 Coin' or [id, amount]");

        return typeof(ItemIds).GetField(name, BindingFlags.Public | BindingFlags.Static)?.GetValue(null) is int id
            ? new(id, amount)
            : throw new FormatException($"ItemIds has no '{name}'");
    }

    /// <summary>Changes the amount, stopping at 0 and at the largest number instead of wrapping round.</summary>
    public void Change(long by) => amount = (int)Math.Clamp(amount + by, 0, int.MaxValue);

    public override string ToString() => $"{DisplayName} - {amount}";

    /// <summary>Part of the keys under which PvP players find each other, so its form is fixed.</summary>
    public string ToShortString() => FormattableString.Invariant($"{id}{amount}");
}
