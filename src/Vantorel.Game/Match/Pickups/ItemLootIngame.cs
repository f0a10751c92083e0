namespace Vantorel.Match.Pickups;

/// <summary>Items for a mission or a live event, with their number beside them.</summary>
public class ItemLootIngame : StackItemIngame
{
    public Text? iconAmount;

    public override void SetItem(ItemStack stack)
    {
        base.SetItem(stack);
        iconAmount?.text = stack.Amount > 0 ? stack.Amount.GetCurrencyString() : "";
    }
}
