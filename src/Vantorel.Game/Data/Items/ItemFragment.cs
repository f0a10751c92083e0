namespace Vantorel.Data.Items;

/// <summary>A piece of a skin or a card; enough of them make the whole.</summary>
public class ItemFragment : Item
{
    public required ItemStack item;
    public int fragmentRequire;

    public ItemStack Item => item;
    public int FragmentRequire => fragmentRequire;
}
