/*
 * Holds the authored cards and moves the player's ownership of them in and out of a save. The
 * state lives on the cards themselves, so loading first resets them all and then applies the
 * records by id. A save in the older layout is converted while it is read, and saving always
 * writes the newer one.
 */
namespace Vantorel.Data.Cards;

/// <summary>The catalogue of cards, in the order in which they are shown and their bonuses apply.</summary>
public class CardData : Asset, ISaveable
{
    /// <summary>The campaign level, counted from 1, from which cards count.</summary>
    public int requireLevel = 11;
    public UnlockOption[] defaultUnlocks = [];
    public ItemCard[] cards = [];

    public int CardCount => cards.Length;

    /// <summary>
    /// The stored level counts from 0: with 11 required, a stored 10 is enough.
    /// </summary>
    public bool Unlocked => PrefData.UnlockLevelCampain + 1 >= requireLevel;

    public ItemCard[] GetCards() => cards;

    public ItemCard? GetCard(int id) => Array.Find(cards, card => card.id == id);

    public void ResetData() => Array.ForEach(cards, card => card.SetSaveData(default));

    public string SaveToJson()
    {
        ItemCard.SaveData[] owned = [.. cards.Where(card => card.Unlocked).Select(card => card.GetSaveData())];
        return owned.Length == 0 ? "" : SavedJson.Write(new SaveData { datas = owned });
    }

    public void LoadFromJson(string? json)
    {
        // Without the reset, a card absent from the save would keep its state from before the
        // load.
        ResetData();
        if (string.IsNullOrEmpty(json))
            Array.ForEach(defaultUnlocks, option => option.Unlock());

        // A record whose id is no longer in the catalogue is skipped.
        foreach (var record in ReadRecords(json))
            GetCard(record.id)?.SetSaveData(record);
    }

    /// <summary>
    /// The older layout wins if it has any entries. Its highest level, counted from 0, becomes one
    /// counted from 1: [0, 1, 2] gives 3. The appended 0 keeps Max from throwing on an empty list,
    /// which gives 1.
    /// </summary>
    private static IEnumerable<ItemCard.SaveData> ReadRecords(string? json) =>
        SavedJson.Read<SaveDataOld>(json)?.d is [_, ..] old
            ? old.Select(entry => new ItemCard.SaveData { id = entry.id, lv = entry.l.Append(0).Max() + 1 })
            : SavedJson.Read<SaveData>(json)?.datas ?? [];

    private sealed class SaveData
    {
        public ItemCard.SaveData[]? datas;
    }

    private sealed class SaveDataOld
    {
        public OldEntry[]? d = null;
    }

    private sealed class OldEntry
    {
        public int id = 0;

        /// <summary>The unlocked levels, counted from 0.</summary>
        public int[] l = [];
    }
}
