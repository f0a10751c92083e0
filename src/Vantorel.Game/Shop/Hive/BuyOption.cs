namespace Vantorel.Shop.Hive;

/// <summary>A fixed exchange beside the rolls.</summary>
public struct BuyOption
{
    public ItemStack cost;
    public ItemStack reward;

    public readonly ItemStack Cost => cost;
    public readonly ItemStack Reward => reward;
}
