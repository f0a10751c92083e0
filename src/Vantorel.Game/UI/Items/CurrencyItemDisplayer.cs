/*
 * Replaces the base Show outright, so icon, name and description stay untouched, and a null model
 * leaves the old amount standing.
 */
using Vantorel.Data.Vips;

namespace Vantorel.UI.Items;

/// <summary>Writes only the amount, in full.</summary>
public class CurrencyItemDisplayer : SimpleItemDisplayer
{
    public override void Show()
    {
        if (Model is null)
            return;

        // Kind is tested before amount, so a ship never shows a number.
        SetAmount(
            Model switch
            {
                { Item: Ship or ItemVip } => "Unlock",
                { Amount: int.MaxValue } => StackLook.Infinite,
                { Amount: < 0 } => "",
                _ => Model.Amount.GetGroupedString(),
            }
        );
    }
}
