using System.Globalization;

namespace Vantorel.UI.Chances;

/// <summary>A possible reward: its icon and how likely it is.</summary>
public abstract class ChanceDisplayer<TReward> : View<TReward>
{
    public Image? itemIcon;
    public Text? itemChance;

    /// <summary>Tells apart rewards that differ only in their amount.</summary>
    public Text? itemAmount;

    protected void Draw(ItemStack? stack, float share)
    {
        var look = stack is null
            ? default
            : StackLook.Of(stack, useUnlockName: true, amount => amount.GetCurrencyString());
        itemIcon.Present(look.Icon, stack is not null);
        itemAmount.Present(look.Amount, stack is not null);
        itemChance.Present(share.ToString("P", CultureInfo.InvariantCulture), stack is not null);
    }
}
