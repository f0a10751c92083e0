using System.Globalization;
using Vantorel.Data.Packs;

namespace Vantorel.Shop.Treasure;

/// <summary>
/// A board of eight hidden rewards and a special one, for thirty days. Each opening wins one of the eight; the eighth
/// brings the special reward with it. The first opening of a board is free, and the rest are bought.
/// </summary>
public class TreasureData : Asset, ISaveable
{
    public const int BoardSize = 8;

    private const string TimeFormat = "dd/MM/yyyy HH:mm:ss";
    private const int BoardDays = 30;

    public ItemStack[] normalRewards = [];
    public ItemStack[] specialRewards = [];
    public required Pack pack;

    // None until the board is first looked at: drawing it takes random draws, which wait until they are needed.
    private TreasureReward[]? rewards;
    private TreasureReward specialReward = new();
    private DateTime resetTime;
    private int freeTime;

    public Pack Pack => pack;
    public int FreeTime => Drawn().freeTime;
    public DateTime ResetTime => Drawn().resetTime;
    public bool CanResetRewardNow => Clock.Now >= ResetTime;
    public TimeSpan LeftTime => ResetTime - Clock.Now;
    public bool AllNormalRewardCollected => GetRewards().All(reward => reward.collected);
    public bool SpecialRewardCollected => GetSpecialReward().collected;
    public int LeftNormalRewards => GetRewards().Count(reward => !reward.collected);

    public TreasureReward[] GetRewards() => Drawn().rewards!;

    public TreasureReward GetSpecialReward() => Drawn().specialReward;

    public void Reset()
    {
        freeTime = 1;
        var normal = new ShuffleBag<ItemStack>(normalRewards);
        rewards = [.. Enumerable.Range(0, BoardSize).Select(_ => new TreasureReward(normal.Next() ?? ItemStack.Empty))];
        specialReward = new(new ShuffleBag<ItemStack>(specialRewards).Next() ?? ItemStack.Empty);
        resetTime = Clock.Now.AddDays(BoardDays);
    }

    public bool CheckResetRewards()
    {
        if (!CanResetRewardNow)
            return false;

        Reset();
        return true;
    }

    public void OnOpenFree() => Drawn().freeTime--;

    /// <summary>Wins a board place, whose reward goes into the inventory as it stands.</summary>
    public ItemStack CollectNormal(int index)
    {
        var won = GetRewards()[index].Collect();
        GameResource.PlayerInventory.Add(won);
        return won;
    }

    /// <summary>
    /// Wins the special reward: its chests are opened once and equal items merged, and what the inventory gains is
    /// what is returned, so that the popup shows only what was given.
    /// </summary>
    public ItemStack[] CollectSpecial()
    {
        var received = GetSpecialReward().Collect().Open().Stack().ToArray();
        GameResource.PlayerInventory.Add(received);
        return received;
    }

    public string SaveToJson() =>
        rewards is null
            ? ""
            : SavedJson.Write(
                new SaveData
                {
                    ft = freeTime,
                    t = resetTime.ToString(TimeFormat, CultureInfo.InvariantCulture),
                    r = rewards,
                    sr = specialReward,
                }
            );

    public void LoadFromJson(string? json)
    {
        rewards = null;
        if (SavedText.ReadOrDrop<SaveData>(json) is not { r: { Length: BoardSize } board, sr: { } special } saved)
            return;

        resetTime = SavedText.DateOf(saved.t, TimeFormat);
        if (Clock.Now >= resetTime)
            return;

        rewards = board;
        specialReward = special;
        freeTime = saved.ft;
    }

    private TreasureData Drawn()
    {
        if (rewards is null)
            Reset();
        return this;
    }

    private sealed class SaveData
    {
        public int ft;
        public string? t;
        public TreasureReward[]? r;
        public TreasureReward? sr;
    }
}
