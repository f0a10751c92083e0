using Vantorel.Data.Bonuses;

namespace Vantorel.Services.Offers;

/// <summary>The login calendar: one gift for each day.</summary>
public class DailGiftData : Asset
{
    public ItemStack[] rewards = [];

    /// <summary>With the player's bonuses.</summary>
    public List<ItemStack> Rewards => BenefitSystem.GetRewardsBonus(BonusEnum.DoubleDailyReward, rewards);

    /// <param name="day">Counts from 1.</param>
    public ItemStack GetReward(int day) => Rewards.ElementAtOrDefault(day - 1) ?? ItemStack.Empty;

    public int GetRewardCount() => Rewards.Count;

    public List<ItemStack> GetAllReward() => Rewards;
}
