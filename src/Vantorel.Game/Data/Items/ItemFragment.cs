namespace Vantorel.Data.Items;

/// <summary>A piece of a skin or a card; enough of them make the whole.</summary>
public class ItemFragment : Item
{
    public required ItemStack item;
    public int fragmentRequire;

    public ItemStack Item => item;
    public int FragmentRequire => fragmentRequire;

    /// <summary>What a stack of fragments would make; any other stack as it is.</summary>
    public static ItemStack? WholeOf(ItemStack? stack) => stack?.Item is ItemFragment fragment ? fragment.item : stack;
}
