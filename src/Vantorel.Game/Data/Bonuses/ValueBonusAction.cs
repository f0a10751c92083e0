/*
 * Adds to or multiplies a number held as the amount of the list's first stack, starting from 0
 * when the list is empty.
 */
namespace Vantorel.Data.Bonuses;

/// <summary>Changes a bonus that is a number.</summary>
public abstract class ValueBonusAction : BonusAction
{
    private const int NumberId = -1;

    public float value;

    public float Value => value;

    public override List<ItemStack> Execute(List<ItemStack> itemStacks)
    {
        if (itemStacks.Count == 0)
            itemStacks.Add(new(NumberId, 0));
        Apply(itemStacks[0]);
        return itemStacks;
    }

    protected abstract void Apply(ItemStack number);
}

public class AddValueBonusAction : ValueBonusAction
{
    protected override void Apply(ItemStack number) => number.Change((int)value);
}

public class MultiValueBonusAction : ValueBonusAction
{
    /// <summary>
    /// The cast drops the fraction at each step: 7 times 1.5 gives 10.
    /// </summary>
    protected override void Apply(ItemStack number) => number.Amount = (int)(number.Amount * value);
}
