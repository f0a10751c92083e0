namespace Vantorel.Data.Bonuses;

/// <summary>Multiplies rewards.</summary>
public class MultiRewardBonusAction : BonusAction
{
    /// <summary>The items to multiply, of which only the ids count; an empty list means all, and none means none.</summary>
    public ItemStack[]? items = [];
    public float value;

    public override List<ItemStack> Execute(List<ItemStack> itemStacks)
    {
        if (items is null)
            return itemStacks;

        foreach (var stack in itemStacks)
        {
            var times = items.Length == 0 ? 1 : items.Count(item => item.Id == stack.Id);
            for (; times > 0; times--)
                stack.Amount = (int)(stack.Amount * value);
        }

        return itemStacks;
    }
}
