/*
 * Builds an index from the authored item list and answers lookups by id from it. The static
 * methods read the index of the shared instance, so OnInitialize has to fill it before they find
 * anything. The filtered lists are lazy walks of that same index, and their counts walk it again
 * on each call.
 */
using System.Diagnostics.CodeAnalysis;
using Vantorel.Data.Packs;

namespace Vantorel.Data.Items;

/// <summary>Every item by its id. Lists keep the authored order.</summary>
public class ItemDatabase : DataAssetDatabase<ItemDatabase>
{
    public const int NoneId = 0;

    public Item[] items = [];

    private readonly OrderedDictionary<int, Item> itemDictionary = [];

    private static OrderedDictionary<int, Item> ById => Instance.itemDictionary;

    /// <summary>
    /// Null for an id that the catalogue lacks, which ItemStack.Item passes on to its own callers.
    /// </summary>
    public static Item? Find(int id) => ById.GetValueOrDefault(id);

    public static bool TryGetItem(int id, [NotNullWhen(true)] out Item? item) => ById.TryGetValue(id, out item);

    public static bool Constains(int id) => ById.ContainsKey(id);

    public static int GetCount() => ById.Count;

    public static IEnumerable<Item> GetAllItem() => ById.Values;

    public static IEnumerable<ItemShipConsume> GetAllShipConsume() => GetAllItem().OfType<ItemShipConsume>();

    public static int GetShipConsumeCount() => GetAllShipConsume().Count();

    public static IEnumerable<ItemChest> GetAllChest(ChestTypes type) =>
        GetAllItem().OfType<ItemChest>().Where(chest => chest.chestType == type);

    public static int GetChestCount(ChestTypes type) => GetAllChest(type).Count();

    public static IEnumerable<Pack> GetAllPack() => GetAllItem().OfType<Pack>();

    public static int GetPackCount() => GetAllPack().Count();

    public static IEnumerable<SubscriptionPack> GetAllSubPack() => GetAllItem().OfType<SubscriptionPack>();

    protected override void OnInitialize()
    {
        // Emptied first, so that a second run rebuilds the index instead of taking each item for a
        // duplicate.
        itemDictionary.Clear();
        foreach (var item in items)
        {
            // The first item with an id keeps it and a later one is left out, whether or not
            // logging is on. The message names the one left out, then the one kept.
            if (!itemDictionary.TryAdd(item.id, item) && Logs.IsEnable())
                Logs.LogError(
                    $"Duplicate item with same ID {item.id} is {item.Name} and {itemDictionary[item.id].Name}"
                );
        }
    }
}
