namespace Vantorel.Data.Bonuses;

/// <summary>One step in working out a bonus. A bonus that is a number is the amount of the list's first stack.</summary>
public abstract class BonusAction : Asset
{
    public BonusEnum bonus;

    /// <summary>Lower ones apply first.</summary>
    public int order;

    public BonusEnum Bonus => bonus;
    public int Order => order;

    /// <summary>Changes the list in place and hands it on.</summary>
    public abstract List<ItemStack> Execute(List<ItemStack> itemStacks);
}
