using Vantorel.Data.Packs;

namespace Vantorel.Shop.Views;

/// <summary>A starter bundle, whose picture says what it is: only the amount of its first reward is written.</summary>
public class StarterPackDisplayer : SalePackDisplayer
{
    public Text? txtAmount;

    public override void SetRewards(Pack pack)
    {
        if (pack.GetRewards() is [var first, ..])
            txtAmount.Present(SaleAmounts.Times(first));
    }
}
