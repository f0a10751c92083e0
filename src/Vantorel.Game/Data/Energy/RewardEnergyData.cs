/*
 * Keeps the gift lists beside four claimed flags, and saves the flags alone. Nothing here links a
 * list to its flag or stops a second grant, so the caller has to test the flag before it gives the
 * items.
 */
namespace Vantorel.Data.Energy;

/// <summary>The gifts for the first login and the first visit to each mode. Whoever grants one sets its flag.</summary>
public class RewardEnergyData
{
    public ItemStack[] firstLoginRewards = [];
    public ItemStack[] firstGoEndlessRewards = [];
    public ItemStack[] firstGoBossbattleRewards = [];
    public ItemStack[] firestGoPvpRewards = [];

    public bool HasClaimedFirstLoginRewards { get; set; }
    public bool HasClaimedFirstGoEndlessRewards { get; set; }
    public bool HasClaimedFirstGoBossbattleRewards { get; set; }
    public bool HasClaimedFirstGoPvpRewards { get; set; }

    public string SaveToJson() =>
        SavedJson.Write(
            new SaveData
            {
                l = HasClaimedFirstLoginRewards,
                e = HasClaimedFirstGoEndlessRewards,
                b = HasClaimedFirstGoBossbattleRewards,
                p = HasClaimedFirstGoPvpRewards,
            }
        );

    /// <summary>
    /// Without a record a blank SaveData is used, so all four flags are set back to false, not left
    /// as they were.
    /// </summary>
    public void LoadFormJson(string? json)
    {
        var saved = SavedJson.Read<SaveData>(json) ?? new();
        HasClaimedFirstLoginRewards = saved.l;
        HasClaimedFirstGoEndlessRewards = saved.e;
        HasClaimedFirstGoBossbattleRewards = saved.b;
        HasClaimedFirstGoPvpRewards = saved.p;
    }

    /// <summary>
    /// SaveToJson and LoadFormJson must use the same letter for each flag.
    /// </summary>
    private sealed class SaveData
    {
        public bool l;
        public bool e;
        public bool b;
        public bool p;
    }
}
