/*
 * Holds one advert flag per start item and turns the set into JSON and back. Offers depend on both
 * the flag and the unlocked level, while loading applies saved flags by item id onto the
 * configured items, or renews them all when no save can be read.
 */
namespace Vantorel.Match.StartItems;

public sealed class StartItemFree
{
    public int itemID;

    /// <summary>It has not been taken for an advert today.</summary>
    public bool HasFreeAds { get; set; } = true;
}

/// <summary>Remembers which start items a beginner may still take for an advert today.</summary>
public sealed class StartItemCollector : Asset, ISaveable
{
    /// <summary>The unlocked level index at which the offers end.</summary>
    private const int FreeUntilLevel = 20;

    public StartItemFree[] items = [];

    public StartItemFree[] Items => items;

    public StartItemFree? GetItem(int id) => Array.Find(items, item => item.itemID == id);

    /// <summary>
    /// With the limit at 20, index 19 still gets offers and 20 does not; an id that is not in items
    /// gives false.
    /// </summary>
    public bool HasFreeAds(int id) =>
        PrefData.UnlockLevelCampain < FreeUntilLevel && GetItem(id) is { HasFreeAds: true };

    /// <summary>
    /// An unknown id is ignored, so loading skips saved entries that match no configured item.
    /// </summary>
    public void SetFreeAds(int id, bool hasFree) => GetItem(id)?.HasFreeAds = hasFree;

    public void RenewFreeAds() => Array.ForEach(items, item => item.HasFreeAds = true);

    public string SaveToJson() =>
        SavedJson.Write(
            new SaveData { d = [.. items.Select(item => new Entry { id = item.itemID, fa = item.HasFreeAds })] }
        );

    public void LoadFromJson(string? json)
    {
        // Without an items field in the JSON this stays null, and the layout with d is tried next.
        if (SavedJson.Read<SaveDataOld>(json)?.items is { } old)
            Array.ForEach(old, entry => SetFreeAds(entry.itemID, entry.hasFreeAds));
        else if (SavedJson.Read<SaveData>(json) is { } saved)
            Array.ForEach(saved.d ?? [], entry => SetFreeAds(entry.id, entry.fa));
        else
            RenewFreeAds();
    }

    private sealed class SaveData
    {
        public Entry[]? d;
    }

    private sealed class Entry
    {
        public int id;
        public bool fa;
    }

    private sealed class SaveDataOld
    {
        public EntryOld[]? items = null;
    }

    private sealed class EntryOld
    {
        public int itemID = 0;
        public bool hasFreeAds = false;
    }
}
