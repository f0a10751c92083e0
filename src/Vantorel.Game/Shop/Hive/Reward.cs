namespace Vantorel.Shop.Hive;

/// <summary>A cell that the hive may draw; its condition drops it, for example once a skin is owned.</summary>
public struct Reward
{
    public ItemStack itemStack;
    public GameCondition? condition;

    public readonly ItemStack ItemStack => itemStack;
    public readonly bool IsActive => condition?.CheckCondition(itemStack) ?? true;
}
