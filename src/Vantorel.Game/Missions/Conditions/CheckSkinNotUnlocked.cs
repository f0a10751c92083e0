namespace Vantorel.Missions.Conditions;

/// <summary>Holds for a stack that gives a skin which the player lacks, or a fragment of one.</summary>
public class CheckSkinNotUnlocked : GameCondition
{
    public override bool CheckCondition(object? target) =>
        ItemFragment.WholeOf(target as ItemStack) is { Item: Ship ship } stack
        && ship.GetSkinByIndex(stack.Amount - 1) is { Unlocked: false };
}
