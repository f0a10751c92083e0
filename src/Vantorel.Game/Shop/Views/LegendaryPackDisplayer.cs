using Vantorel.Data.Packs;

namespace Vantorel.Shop.Views;

/// <summary>A legendary bundle, drawn whole by its template: there is nothing to fill in.</summary>
public class LegendaryPackDisplayer : SalePackDisplayer
{
    public override void SetRewards(Pack pack) { }
}
