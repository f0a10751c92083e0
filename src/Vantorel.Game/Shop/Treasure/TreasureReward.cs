/*
 * Pairs a reward with its collected mark; Collect sets the mark and returns the reward without
 * checking for an earlier collection.
 */
namespace Vantorel.Shop.Treasure;

/// <summary>One place on the treasure board.</summary>
public class TreasureReward
{
    public ItemStack reward = ItemStack.Empty;
    public bool collected;

    public TreasureReward() { }

    public TreasureReward(ItemStack reward) => this.reward = reward;

    public ItemStack Reward => reward;
    public bool Collected => collected;

    public ItemStack Collect()
    {
        collected = true;
        return reward;
    }
}
