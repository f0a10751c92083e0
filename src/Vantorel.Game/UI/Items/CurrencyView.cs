namespace Vantorel.UI.Items;

/// <summary>Shows what the player owns, and so never rounds up.</summary>
public class CurrencyView : ItemView
{
    protected override Phrase WriteAmount(int amount) => amount.GetCurrencyString(floor: true);
}
