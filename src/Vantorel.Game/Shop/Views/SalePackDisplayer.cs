using Vantorel.Data.Packs;

namespace Vantorel.Shop.Views;

/// <summary>Lays out what a pack on sale gives, in the way that suits that kind of pack.</summary>
public abstract class SalePackDisplayer : Component
{
    public abstract void SetRewards(Pack pack);
}
