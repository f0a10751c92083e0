/*
 * Keeps the start item counts as one preference list, read on first use and cached from then on,
 * so that changes to its entries are stored when Save is called.
 */
namespace Vantorel.Match.StartItems;

/// <summary>The counts of start items that profiles kept before these became items of the inventory.</summary>
public sealed class ItemStartGameCollector : Asset
{
    public const string ITEM_START_GAME_COLLECTOR = "ITEM_START_GAME_COLLECTOR";

    public ItemStartGameData[] itemStartGameAll = [];

    public static ItemStartGameCollector Instance =>
        Assets.Load<ItemStartGameCollector>(nameof(ItemStartGameCollector));

    public List<ItemStartGameInfor> ItemStartGameSaves => field ??= ReadOrCreate();

    public void Save() => PrefDatas.Set(ITEM_START_GAME_COLLECTOR, ItemStartGameSaves);

    private List<ItemStartGameInfor> ReadOrCreate()
    {
        // An empty stored list counts as none, so it too is replaced by one entry for each
        // definition in itemStartGameAll, stored at once.
        if (PrefDatas.GetList<ItemStartGameInfor>(ITEM_START_GAME_COLLECTOR) is [_, ..] stored)
            return stored;

        List<ItemStartGameInfor> created = [.. itemStartGameAll.Select(data => data.CreateInfor())];
        PrefDatas.Set(ITEM_START_GAME_COLLECTOR, created);
        return created;
    }
}
