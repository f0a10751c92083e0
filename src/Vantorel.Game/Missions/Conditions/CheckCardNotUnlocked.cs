using Vantorel.Data.Cards;

namespace Vantorel.Missions.Conditions;

/// <summary>Holds for a stack that gives a card level which the player lacks, or a fragment of one.</summary>
public class CheckCardNotUnlocked : GameCondition
{
    public override bool CheckCondition(object? target) =>
        ItemFragment.WholeOf(target as ItemStack) is { Item: ItemCard card } stack
        && card.GetCardLevel(stack.Amount) is { Unlocked: false };
}
