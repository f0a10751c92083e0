/*
 * Adds a set item to the rewards, growing the stack with the same id if there is one.
 */
namespace Vantorel.Data.Bonuses;

/// <summary>Changes a list of rewards by one item.</summary>
public abstract class RewardBonusAction : BonusAction
{
    public required ItemStack item;

    public ItemStack Item => item;
}

public class AddRewardBonusAction : RewardBonusAction
{
    public override List<ItemStack> Execute(List<ItemStack> itemStacks)
    {
        // A new stack is appended, never the authored item, since later actions change stacks in
        // place.
        if (itemStacks.Find(stack => stack.Id == item.Id) is { } same)
            same.Change(item.Amount);
        else
            itemStacks.Add(new(item.Id, item.Amount));
        return itemStacks;
    }
}
