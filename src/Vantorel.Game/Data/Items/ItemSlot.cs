namespace Vantorel.Data.Items;

/// <summary>How much of one item an inventory holds.</summary>
public class ItemSlot(int itemId, int amount) : ItemStack(itemId, amount)
{
    public void Stack(int amount) => Change(amount);

    public void Destack(int amount) => Change(-(long)amount);
}
