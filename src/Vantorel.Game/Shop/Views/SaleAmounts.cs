namespace Vantorel.Shop.Views;

/// <summary>How the sale bundles write what they give.</summary>
public static class SaleAmounts
{
    /// <summary>"x5,000", "x150K": the short form, rounded up.</summary>
    public static string Times(IItemInstance reward) => "x" + reward.Amount.GetCurrencyString();

    /// <summary>Puts a reward's icon and amount in one slot; a slot that the template lacks is skipped.</summary>
    public static void Fill(SimpleItemDisplayer?[] slots, int index, ItemStack reward)
    {
        if (index < slots.Length && slots[index] is { } slot && slot.Exists())
        {
            slot.Object.Active = true;
            slot.SetIcon(reward.Icon).SetAmount(Times(reward));
        }
    }
}
