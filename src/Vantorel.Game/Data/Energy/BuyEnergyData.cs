/*
 * Pairs an offer with the count still left today, which only ResetRemain or LoadFromJson fills
 * from remainDay.
 */
namespace Vantorel.Data.Energy;

/// <summary>An offer of energy that can be taken a few times a day.</summary>
public class BuyEnergyData
{
    public ItemStack item = ItemStack.Empty;
    public int remainDay;
    public ItemStack price = ItemStack.Empty;

    public ItemStack Item => item;
    public int RemainDay => remainDay;
    public ItemStack Price => price;
    public int CurrentRemain { get; set; }

    public void ResetRemain() => CurrentRemain = remainDay;

    public string SaveToJson() => SavedJson.Write(new SaveData { currentRemain = CurrentRemain });

    /// <summary>
    /// Only a missing record falls back to the full remainDay; a saved 0 stays 0, so a used-up
    /// offer remains used up.
    /// </summary>
    public void LoadFromJson(string? json) =>
        CurrentRemain = SavedJson.Read<SaveData>(json)?.currentRemain ?? remainDay;

    private sealed class SaveData
    {
        public int currentRemain;
    }
}
